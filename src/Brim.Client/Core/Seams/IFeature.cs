namespace Brim.Client.Core.Seams;

/// <summary>
/// The kit or a feature, as the start-up sees it: it enters its popups and windows in their tables and registers what answers
/// Core's interfaces and the kit's. The game hands them to <see cref="MainInterface.RegisterFeatures"/> in their order.
/// </summary>
public interface IFeature
{
    /// <summary>Fills the tables and registers the answers. It runs once a process, before any game starts.</summary>
    void Register();
}
