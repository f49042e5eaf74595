namespace Brim.Client.UI.Widgets;

/// <summary>
/// One press, one purchase. A press on a button that spends holds that button until the server has answered all that the
/// press sent, and for at least the moment in which the rest of a double or triple click lands: the player meant one press.
/// That moment holds every other button that spends too, since the rest of the click may land on a row rebuilt by the
/// answer, and whatever a closing popup has uncovered counts as shown anew.
/// </summary>
public static class SpendingPress
{
    /// <summary>Longer than the pause within a double click, and shorter than a second press that is meant.</summary>
    public const float HoldSeconds = 0.5f;

    /// <summary>Runs <paramref name="spend"/> for a press on <paramref name="button"/>, unless its last press holds it.</summary>
    /// <param name="button">Whatever stands for the button: the button, or the widget that owns it.</param>
    /// <param name="spend">What the press does, which sends the purchase.</param>
    public static void Spend(object button, Action spend)
    {
        var holds = Engine.Current.State<Holds>();
        if (IsHeld(button) || Time.UnscaledElapsed - holds.LastSpentAt < HoldSeconds)
            return;

        var hold = new Hold(Time.UnscaledElapsed);
        var sent = NewServerManager.Instance.Sending(spend);

        // A press that sent nothing, as one that only chose or led to the bank, holds nothing.
        if (sent.Count > 0)
        {
            (holds[button], holds.LastSpentAt) = (hold, hold.PressedAt);

            // The popup that it was pressed on has often gone, and the rest of the click must not land on what lay below.
            Engine.Current.Input.Uncover();
        }
        foreach (var action in sent)
        {
            hold.Unanswered++;
            action.OnSettled(() => hold.Unanswered--);
        }
    }

    /// <summary>Whether a press on the button is taken now.</summary>
    public static bool IsHeld(object button)
    {
        var holds = Engine.Current.State<Holds>();
        if (!holds.TryGetValue(button, out var hold))
            return false;
        if (hold.Unanswered > 0 || Time.UnscaledElapsed - hold.PressedAt < HoldSeconds)
            return true;

        holds.Remove(button);
        return false;
    }

    private sealed class Hold(double pressedAt)
    {
        public double PressedAt { get; } = pressedAt;

        public int Unanswered { get; set; }
    }

    private sealed class Holds() : Dictionary<object, Hold>(ReferenceEqualityComparer.Instance)
    {
        public double LastSpentAt { get; set; } = double.NegativeInfinity;
    }
}
