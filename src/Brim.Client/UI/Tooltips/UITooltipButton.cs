namespace Brim.Client.UI.Tooltips;

/// <summary>Makes the button beside it explain itself in a tooltip.</summary>
public sealed class UITooltipButton : Component
{
    private string? tooltipId;
    private object?[] parameters = [];

    public string? Link { get; init; }

    /// <summary>The key of what the link says.</summary>
    public string? LinkText { get; init; }

    public void SetTooltipId(string? id, params object?[] values) => (tooltipId, parameters) = (id, values);

    protected override void OnAttach() => Owner.Require<Button>().Clicked += OnClick;

    private void OnClick()
    {
        if (string.IsNullOrEmpty(tooltipId))
        {
            MainLogger.Log(LogErrorType.NotCriticalError, "Tooltip id is null or empty");
            return;
        }

        var text = parameters.Length == 0 ? Locale.Get(tooltipId) : Locale.Format(tooltipId, parameters);
        TooltipManager.Instance.ShowTooltip(text, Owner, Link, LinkText);
    }
}
