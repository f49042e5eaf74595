namespace Brim.Client.Core.Seams;

/// <summary>What the start of a date clears from the screen first.</summary>
public enum DateClears
{
    Nothing,
    Popups,
    PopupsAndWindows,
}

/// <summary>What keeps the player from asking a girl on a date, in the order in which the player is told.</summary>
public enum DateBar
{
    None,

    /// <summary>A super date waits until all her dates are won.</summary>
    Locked,

    /// <summary>She is too tired.</summary>
    Tired,

    /// <summary>The player has too little energy.</summary>
    NoEnergy,
}

/// <summary>
/// The offer of a date, which the dates answer, and the one road into a match for every screen that leads into one: the energy
/// that a date costs, what keeps a date and the words that tell it, a girl's first talk, the start-match popup, and the match
/// begun once the player takes it.
/// </summary>
public interface IDateOffer
{
    /// <summary>Whether the player has the energy that a date costs.</summary>
    bool HasEnergy { get; }

    /// <summary>Runs <paramref name="offer"/> now, or once energy has been bought if there is too little for a date.</summary>
    void IfEnergy(Action offer);

    /// <summary>
    /// What keeps the player from asking <paramref name="girl"/> on a date of <paramref name="mode"/> now, if anything. While a
    /// lesson runs, nothing keeps an ordinary date.
    /// </summary>
    DateBar BarTo(GirlStaticData girl, MatchGameMode mode);

    /// <summary>
    /// Tells the player what keeps a date of <paramref name="mode"/> with <paramref name="girl"/>, and offers the energy where
    /// that is what is missing.
    /// </summary>
    void Explain(GirlStaticData girl, MatchGameMode mode);

    /// <summary>
    /// Runs <paramref name="visit"/>, unless <paramref name="girl"/>'s first talk, which leads straight into a date, is still
    /// ahead once the lessons are over, and there is too little energy for the date: then the energy is offered.
    /// </summary>
    /// <param name="weight">The weight of the energy's popup.</param>
    void IfEnergyToVisit(GirlStaticData girl, Action visit, int weight);

    /// <summary>
    /// Takes a date's energy from the model at once, as a talk shows it going when it leads into a date. The server's next
    /// profile says what holds.
    /// </summary>
    void TakeEnergy();

    /// <summary>Offers a date with the girl and in the zone selected.</summary>
    /// <param name="mode">The kind of date.</param>
    /// <param name="start">Begins the match, once the popup has closed; by default the match of <paramref name="mode"/>.</param>
    /// <param name="isClosable">Whether the player may turn the date down.</param>
    /// <param name="weight">The popup's weight; by default it lies above every open popup.</param>
    /// <param name="clears">What goes from the screen before the match begins.</param>
    /// <param name="before">Runs first when the player takes the date.</param>
    void Make(MatchGameMode mode, Action? start = null, bool isClosable = true, int? weight = null,
        DateClears clears = DateClears.Nothing, Action? before = null);

    /// <summary>
    /// Offers a date with <paramref name="girl"/> in <paramref name="zone"/>; a girl who has had none yet talks first.
    /// </summary>
    void StartMatch(GirlStaticData girl, ZoneData? zone, MatchGameMode mode);

    /// <summary>
    /// Offers another date with <paramref name="girl"/>, in the zone where she is, once there is energy for it. Without a girl it
    /// logs <paramref name="complaint"/>.
    /// </summary>
    /// <param name="before">Runs first, once the energy is there.</param>
    void Replay(GirlStaticData? girl, string complaint, Action? before = null);

    /// <summary>
    /// Begins at once a date that a talk leads into. Its energy leaves the model at once and comes back if she cannot be dated.
    /// </summary>
    /// <param name="resumeAt">Where the talk goes on after the date.</param>
    /// <returns>Whether the date began.</returns>
    bool BeginFromTalk(MatchGameMode mode, string resumeAt);
}
