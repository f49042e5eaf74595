namespace Brim.Workbench.Screens;

/// <summary>A walk through one feature's screens. <c>workbench screens</c> takes every tour once in each language.</summary>
internal interface ITour
{
    void Take(Photographer photographer);
}
