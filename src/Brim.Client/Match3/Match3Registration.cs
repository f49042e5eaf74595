using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Brim.Client.Match3.Effects;

namespace Brim.Client.Match3;

/// <summary>The dates' answers to what Core asks of their effects and of a result kept from the last run.</summary>
internal static class Match3Registration
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Every game, a test's too, finds the seams answered as the code loads.")]
    internal static void Register()
    {
        Seam<IVisualEffects>.Register(() => VisualEffectManager.Instance);
        Seam<IKeptResult>.Register(() => Kept.Answer);
        Seam<IMatch3>.Register(() => Match3GameplayManager.Instance, () => Match3GameplayManager.Existing);
    }

    private sealed class Kept : IKeptResult
    {
        public static readonly Kept Answer = new();

        public void Load() => KeptResult.Load();

        public void SendAgain(Action? answered) => KeptResult.SendAgain(answered);

        public void ShowIfPaid() => KeptResult.ShowIfPaid();

        public void LogIfWaiting() => KeptResult.LogIfWaiting();
    }
}
