namespace Brim.Client.UI.Tooltips;

/// <summary>Makes the button beside it explain itself in a tooltip.</summary>
public sealed class UITooltipButton : Component
{
    private string? tooltipId;
    private float[] numbers = [];

    public string? Link { get; init; }

    /// <summary>The key of what the link says.</summary>
    public string? LinkText { get; init; }

    /// <summary>
    /// The key of the tooltip's text and the numbers that fill its places, in order. A text that breaks its line has the place
    /// after the numbers for it.
    /// </summary>
    public void SetTooltipId(string? id, params float[] values) => (tooltipId, numbers) = (id, values);

    protected override void OnAttach() => Owner.Require<Button>().Clicked += OnClick;

    private void OnClick()
    {
        if (string.IsNullOrEmpty(tooltipId))
        {
            MainLogger.Log(LogErrorType.NotCriticalError, "Tooltip id is null or empty");
            return;
        }

        var text = numbers.Length == 0 ? Locale.Get(tooltipId) : Locale.Format(tooltipId, [.. numbers, "\n"]);
        TooltipManager.Instance.ShowTooltip(text, Owner, Link, LinkText);
    }
}
