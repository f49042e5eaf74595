namespace Brim.Workbench.Screens;

/// <summary>A walk through one feature's screens. <c>workbench screens</c> takes every tour once in each language.</summary>
internal interface ITour
{
    /// <summary>A tour of pictures alone is taken in the first language only.</summary>
    bool ShowsTexts => true;

    void Take(Photographer photographer);
}
