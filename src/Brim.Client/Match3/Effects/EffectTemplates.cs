using Brim.Client.Match3.Board;
using Brim.Client.UI;

namespace Brim.Client.Match3.Effects;

/// <summary>
/// How the board's effects look. How long each lasts is in the built-in catalogue. Each is shown many times over, so what moves
/// is set moving by its replay, from where the template leaves it.
/// </summary>
public static class EffectTemplates
{
    public const string Burst = "gem_boom";
    public const string Link = "link_gem_white";
    public const string Beam = "gem_beam";
    public const string Blast = "gem_blast";
    public const string Sparkles = "gem_sparkles";

    public static IEnumerable<string> Pictures =>
        ["fx_flash", "fx_shard", "fx_link_glow", "fx_link", "fx_beam", "fx_wave", "fx_sparkle"];

    public static void Register(TemplateRegistry templates)
    {
        templates.Register("Effects/" + Burst, MakeBurst);
        templates.Register("Effects/" + Link, MakeLink);
        templates.Register("Effects/" + Beam, MakeBeam);
        templates.Register("Effects/" + Blast, MakeBlast);
        templates.Register("Effects/" + Sparkles, MakeSparkles);
    }

    private static SceneObject MakeBurst()
    {
        var shards = new ParticleEmitter
        {
            Sprite = ResourceManager.Instance.GetResource<Sprite>("fx_shard"),
            Burst = 7,
            Lifetime = (0.35f, 0.55f),
            Speed = (320, 640),
            Size = (28, 48),
            Spin = (-600, 600),
            Gravity = new Vector2(0, -1400),
            Drag = 3,
        };
        return Effect(Swelling("fx_flash", from: 0.55f, seconds: 0.3f, out var flash, out var swell), Kit.Piece(shards).Sized(40))
            .With(new VisualEffect(flash, shards) { Paleness = 0.4f, Replay = swell });
    }

    private static SceneObject MakeBlast() =>
        Effect(Swelling("fx_wave", from: 0.1f, seconds: 0.6f, out var wave, out var swell))
            .With(new VisualEffect(wave) { Paleness = 0.5f, Replay = swell });

    private static SceneObject MakeSparkles()
    {
        var sparkles = new ParticleEmitter
        {
            Sprite = ResourceManager.Instance.GetResource<Sprite>("fx_sparkle"),
            Burst = 14,
            Lifetime = (0.5f, 0.8f),
            Speed = (350, 750),
            Size = (36, 64),
            Spin = (-120, 120),
            Drag = 4,
        };
        return Effect(Kit.Piece(sparkles).Sized(40)).With(new VisualEffect(sparkles));
    }

    /// <summary>Points upwards from its origin, one cell long.</summary>
    private static SceneObject MakeLink()
    {
        var line = Effect(Kit.Picture("fx_link_glow").As(out Image glow), Kit.Picture("fx_link"));
        line.Position = new Vector2(0, FieldCell.Size.Y / 2);
        var link = new LinkElement(line);
        return Effect(line).Layered(BoardLayers.Links).With(new VisualEffect(glow) { Replay = link.Rest }).With(link);
    }

    /// <summary>Shoots upwards from its origin, as far as its root is made high.</summary>
    private static SceneObject MakeBeam()
    {
        var root = Kit.Picture("fx_beam").As(out Image beam).Wide(150);
        (beam.Fit, beam.IsAdditive, root.Pivot) = (ImageFit.Stretch, true, new Vector2(0.5f, 0));
        return root.With(new VisualEffect(beam) { Paleness = 0.5f, Replay = Shoot });

        void Shoot()
        {
            root.Scale = new Vector2(1, 0.3f);
            Tween.Sequence().Then(root.ScaleTo(1, 0.08f)).Then(root.ScaleTo(new Vector2(0, 1), 0.35f).Eased(Ease.InQuad));
        }
    }

    // The picture must be among the tinted ones: its colour, and with it the alpha that it fades from, is set on each showing.
    private static SceneObject Swelling(string picture, float from, float seconds, out Image image, out Action swell)
    {
        var piece = Kit.Picture(picture).As(out image);
        var shown = image;
        shown.IsAdditive = true;
        swell = () =>
        {
            piece.Scale = new Vector2(from);
            piece.ScaleTo(1, seconds).Eased(Ease.OutCubic);
            shown.FadeTo(0, seconds).Eased(Ease.InQuad);
        };
        return piece;
    }

    private static SceneObject Effect(params ReadOnlySpan<SceneObject> parts) => new SceneObject("Effect").Holding(parts);
}
