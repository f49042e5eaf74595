namespace Brim.Client.UI;

/// <summary>Calls back on every change of the model, while its object is shown.</summary>
public sealed class ModelFollower(Action onChanged) : Component
{
    private Maindata? followed;

    protected override void OnEnable() => (followed = MainInterface.Instance.PlayerData.MainData).OnMainDataChanged += onChanged;

    protected override void OnDisable() => followed?.OnMainDataChanged -= onChanged;
}
