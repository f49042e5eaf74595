using Brim.Platform.Text;

namespace Brim.Client.Server.Reporting;

/// <summary>Shows lines on the screen, for debugging where no log file is within reach.</summary>
public sealed class UILogger : Singleton<UILogger>
{
    public Label? debugText { get; set; }

    public void Init() => debugText?.Text = "";

    public void DebugLog(string value) => debugText?.Text += value + "\n";
}
