/*
 * Makes the dates reachable from the rest of the client through shared tables and seams, so that
 * callers need not name the classes behind them. Register enters the popup kinds and the match
 * window, gives each seam a way to get its answer, and stages the compliment lesson. Offer and
 * Kept hold no state of their own: they pass calls on to static classes, where a change of
 * behaviour belongs.
 */
using Brim.Client.Match3.Effects;
using Brim.Client.Match3.Popups;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Windows;

namespace Brim.Client.Match3;

/// <summary>
/// The dates' answers to Core, for their effects, their offer and a result kept from the last run, and a lesson's start.
/// </summary>
internal static class Match3Registration
{
    internal static void Register()
    {
        // A new kind of date popup gets into the table through Match3Popups.All, so it must be
        // added there too.
        UIPopupInfo.Enter(Match3Popups.All);
        UIManager.Enter(WindowKind.Of<UIMatch3Controller>());
        // The seams receive lambdas, so the instances are looked up when a seam runs its lambda
        // and not while these arguments are built.
        Seam<IVisualEffects>.Register(() => VisualEffectManager.Instance);
        Seam<IKeptResult>.Register(() => Kept.Answer);
        Seam<IMatch3>.Register(() => Match3GameplayManager.Instance, () => Match3GameplayManager.Existing);
        Seam<IDateOffer>.Register(() => Offer.Answer);

        // The lesson of compliments begins at the offer of a date with Mara.
        TutorialStaging.Register(TutorialType.GirlCompliment, () =>
        {
            // Without Mara in the static data the lesson makes no offer and ends here quietly.
            if (StaticData.Data.FindGirl(TutorialStaging.Mara) is not { } mara)
                return;

            // Choose comes first because Make is given no girl or zone. If Zone1 is missing from
            // the data, the zone handed over is null.
            DateOffer.Choose(mara, MainInterface.Instance.PlayerData.ZonesData.GetValueOrDefault(ZoneType.Zone1));
            DateOffer.Make(MatchGameMode.Game, weight: 1);
        });
    }

    private sealed class Offer : IDateOffer
    {
        public static readonly Offer Answer = new();

        public bool HasEnergy => DateOffer.HasEnergy;

        public void IfEnergy(Action offer) => DateOffer.IfEnergy(offer);

        public DateBar BarTo(GirlStaticData girl, MatchGameMode mode) => DateOffer.BarTo(girl, mode);

        public void Explain(GirlStaticData girl, MatchGameMode mode) => DateOffer.Explain(girl, mode);

        public void IfEnergyToVisit(GirlStaticData girl, Action visit, int weight) =>
            DateOffer.IfEnergyToVisit(girl, visit, weight);

        public void TakeEnergy() => DateOffer.TakeEnergy();

        public void Make(MatchGameMode mode, Action? start, bool isClosable, int? weight, DateClears clears, Action? before) =>
            DateOffer.Make(mode, start, isClosable, weight, clears, before);

        /// <summary>
        /// Unlike its neighbours, this goes to the start popup's static method instead of
        /// DateOffer.
        /// </summary>
        public void StartMatch(GirlStaticData girl, ZoneData? zone, MatchGameMode mode) =>
            UIStartMatchPopup.StartMatch(girl, zone, mode);

        public void Replay(GirlStaticData? girl, string complaint, Action? before) => DateOffer.Replay(girl, complaint, before);

        public bool BeginFromTalk(MatchGameMode mode, string resumeAt) => DateOffer.BeginFromTalk(mode, resumeAt);
    }

    private sealed class Kept : IKeptResult
    {
        public static readonly Kept Answer = new();

        public void Load() => KeptResult.Load();

        public void SendAgain(Action? answered) => KeptResult.SendAgain(answered);

        public void ShowIfPaid() => KeptResult.ShowIfPaid();

        public void SendAgainIfDue() => KeptResult.SendAgainIfDue();

        public bool PutOffUntilStart() => KeptResult.PutOffUntilStart();

        /// <summary>
        /// Read anew from KeptResult at each access, so the answer follows its current state.
        /// </summary>
        public bool IsOnDevice => KeptResult.IsOnDevice;

        public bool IsFirstDatePaid => KeptResult.IsFirstDatePaid;

        public void LogIfWaiting() => KeptResult.LogIfWaiting();
    }
}
