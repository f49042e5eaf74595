/*
 * Numbers the languages by values that are saved in preferences and index the arrays of
 * LocalizationTable.
 */
namespace Brim.Client.Content.Localization;

public enum LocalizationLanguage
{
    English = 0,
    Russian = 1,
    Japanese = 2,
    Chinese = 3,
}
