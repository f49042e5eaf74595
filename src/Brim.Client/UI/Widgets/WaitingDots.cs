namespace Brim.Client.UI.Widgets;

/// <summary>The dots behind a text that says "wait": one, two, three, none.</summary>
public static class WaitingDots
{
    public static IEnumerator<Wait> Animate(Action<string> show, Func<bool>? goesOn = null)
    {
        for (var step = 1; goesOn?.Invoke() != false; step++)
        {
            show(new string('.', step % 4));
            yield return Wait.Seconds(0.8f);
        }
    }
}
