using System.Globalization;
using Brim.Platform.Text;

namespace Brim.Client.Core;

/// <summary>A badge that shows how many new things of some kinds there are, and hides its object while there are none.</summary>
public sealed class UIActivityElement(ActivityType type, Label text) : Component
{
    protected override void OnCreate()
    {
        Subscribe(NewActivityManager.Instance.OnActivityChanged, Refresh);
        Refresh();
    }

    private void Refresh()
    {
        var count = NewActivityManager.Instance.GetActivityCount(type);
        text.Text = count.ToString(CultureInfo.InvariantCulture);
        SetActive(count > 0);
    }
}
