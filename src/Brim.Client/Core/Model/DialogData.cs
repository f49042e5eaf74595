namespace Brim.Client.Core.Model;

/// <summary>The outcome of a dialog.</summary>
public sealed class DialogData
{
    public event Action? OnDialogDataChanged;

    public bool IsDialogSuccess { get; set { field = value; OnDialogDataChanged?.Invoke(); } }
}
