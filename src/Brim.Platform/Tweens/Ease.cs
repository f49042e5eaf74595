/*
 * Maps linear progress to eased progress. Apply splits an Ease into its curve and its form by the
 * enum's order, and In holds the formulas.
 */
namespace Brim.Platform.Tweens;

// In threes, one for each curve: Easing relies on this order.
public enum Ease
{
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    Linear,
}

/// <summary>The easing curves. Each is written once, as it eases in; the other two forms mirror it.</summary>
public static class Easing
{
    public static float Apply(this Ease ease, float t)
    {
        // The ends are exact because they skip the formulas: InExpo would give about 0.001 at 0.
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);

        // InOutCubic is 8, so its form is 2 and its curve 6, InCubic. InOutQuad at 0.75 gives 1 -
        // 0.25 / 2 = 0.875.
        var form = (int)ease % 3;
        var curve = ease - form;
        return form switch
        {
            0 => In(curve, t),
            1 => 1 - In(curve, 1 - t),
            _ => t < 0.5f ? In(curve, 2 * t) / 2 : 1 - In(curve, 2 - 2 * t) / 2,
        };
    }

    /// <summary>
    /// Results may leave 0 to 1: InBack at 0.5 gives -0.0875. The last arm is InBounce.
    /// </summary>
    private static float In(Ease curve, float t) => curve switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * (t + 1.7f * (t - 1)),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        _ => t * t * MathF.Abs(MathF.Cos((1 - t) * 3.5f * MathF.PI)),
    };
}
