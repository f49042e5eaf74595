namespace Brim.Client.Core;

/// <summary>Calls back at every change of the model while its object shows, and whenever that object comes into view.</summary>
public sealed class ModelWatch(Action changed) : Component
{
    private Maindata? followed;

    protected override void OnEnable()
    {
        followed = MainInterface.Instance.PlayerData.MainData;
        followed.OnMainDataChanged += changed;
        changed();
    }

    protected override void OnDisable() => followed?.OnMainDataChanged -= changed;
}
