using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Match3;
using Brim.Client.Match3.Rules;
using Brim.Client.UI.Tutorials;
using static System.FormattableString;

namespace Brim.Workbench.Playing;

/// <summary>A date that was played to its end, with nothing but the player's skills.</summary>
/// <param name="Level">How many hearts and stars she had given before it.</param>
/// <param name="ShareWon">How far the whole game had come.</param>
/// <param name="IsRepeat">Whether it could win no heart or star.</param>
/// <param name="IsWin">Whether it was won on its own moves.</param>
internal sealed record PlayedDate(int Level, float ShareWon, bool IsRepeat, bool IsWin);

/// <summary>A kind of date, and the percentages between which its wins belong.</summary>
internal sealed record Band(string Name, int Least, int Most, Func<PlayedDate, bool> Covers)
{
    public static IReadOnlyList<Band> All { get; } =
    [
        new("First dates", 90, 100, date => date.Level == 0),
        new("The middle of the game", 55, 80, date => date is { IsRepeat: false, ShareWon: >= 0.25f and <= 0.75f }),
        new("Last super dates", 35, 100, date => date is { IsRepeat: false, Level: LastLevel }),
    ];

    private const int LastLevel = StaticConsts.MAX_DATE_LEVEL + StaticConsts.MAX_SUPER_DATE_LEVEL - 1;

    /// <returns>The verdict as a line, and whether the band holds.</returns>
    public (string Line, bool Holds) Judge(IEnumerable<PlayedDate> played)
    {
        var dates = played.Where(Covers).ToList();
        var percent = 100.0 * dates.Count(date => date.IsWin) / dates.Count;
        var holds = percent >= Least && percent <= Most;
        var within = holds ? "within" : "OUTSIDE";
        return (Invariant($"{Name}: {percent:0}% of {dates.Count} won, {within} {Least} to {Most}%"), holds);
    }
}

/// <summary>Keeps the outcomes of the dates that say something about the balance.</summary>
internal sealed class WinRates
{
    private Match3Data? lastNoted;

    public List<PlayedDate> Dates { get; } = [];

    public static bool IsRepeat(Match3Data match) => MainInterface.Instance.PlayerData.MainData.SelectedGirl is { } girl
        && DateTerms.IsRepeat(match.GameMode, girl.PreviousDate, girl.PreviousSuperDate);

    public void Note(Match3ResultPopupInfo result, Match3Data match)
    {
        // The tutorial's dates cannot be lost.
        if (match == lastNoted || match.PowerUps.Count > 0 || !TutorialManager.Instance.IsTutorialFullComplete())
            return;

        lastNoted = match;
        var girl = result.Girl;
        var level = result.Mode == MatchGameMode.SuperGame ? girl.CurrentDate + girl.PreviousSuperDate : girl.PreviousDate;
        Dates.Add(new PlayedDate(level, Seen.ShareWon, IsRepeat(match), result.IsWin && match.BuyTurnsPower == 0));
    }
}
