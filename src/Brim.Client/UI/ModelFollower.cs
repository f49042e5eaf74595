namespace Brim.Client.UI;

/// <summary>Calls back on every change of the model, while its object is shown.</summary>
/// <param name="onChanged">Shows the model anew.</param>
/// <param name="catchesUp">Also calls back whenever the object comes into view.</param>
public sealed class ModelFollower(Action onChanged, bool catchesUp = false) : Component
{
    protected override void OnEnable()
    {
        Subscribe(MainInterface.Instance.PlayerData.MainData.OnMainDataChanged, onChanged);
        if (catchesUp)
            onChanged();
    }
}
