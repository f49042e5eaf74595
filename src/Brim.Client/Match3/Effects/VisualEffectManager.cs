using Brim.Client.UI;

namespace Brim.Client.Match3.Effects;

/// <summary>
/// Shows the catalogue's short-lived effects, and takes each away when asked to or when its time is up. A board shows
/// hundreds in a long chain, so those that end are kept and shown again, until the board that wanted them goes.
/// </summary>
public sealed class VisualEffectManager : Singleton<VisualEffectManager>, IVisualEffects
{
    private readonly List<VisualEffect> effects = [];
    private readonly HashSet<VisualEffect> effectsToRemove = [];

    // By template, all that were made from it since the board came: never more than were ever on at once.
    private readonly Dictionary<Template, List<VisualEffect>> kept = [];

    // Those that were on when the board went, which go for good when they end.
    private readonly HashSet<VisualEffect> leaving = [];
    private int currentEffectIndex;
    private bool isInited;

    public void Init()
    {
        if (!isInited)
            EffectTemplates.Register(Engine.Current.Assets.Templates);
        isInited = true;
    }

    public VisualEffect? SpawnFX(string key, Color color) => SpawnFX(key, Vector2.Zero, color);

    public VisualEffect? SpawnFX(string key, Vector2 position, Color color) => SpawnFX(key, position, 0, color);

    public VisualEffect? SpawnFX(string key, Vector2 position, float angle, Color color)
    {
        if (ResourceManager.Instance.GetBaseResource<VisualEffectResourceData>(key, ignoreNotFound: true) is { } data)
            return SpawnFX(data, position, color, angle);

        MainLogger.LogFormat(LogErrorType.NotCriticalError, "Can't find effect with id {0}", key);
        return null;
    }

    public VisualEffect? SpawnFX(VisualEffectResourceData data, Vector2 position, Color color, float angle)
    {
        if (data.GetResource<Template>() is not { } template)
        {
            MainLogger.LogFormat(LogErrorType.NotCriticalError, "Resource for effect {0} is null", data.Id);
            return null;
        }

        var effect = Reuse(template) ?? Make(template);
        effects.Add(effect);
        effect.Init(GetNewEffectUid(), position, data, color, angle);
        return effect;
    }

    public void RemoveEffectByUid(int uid)
    {
        foreach (var effect in effects)
        {
            if (effect.Uid == uid)
                effectsToRemove.Add(effect);
        }
    }

    public void RemoveEffectByResId(string resourceId)
    {
        foreach (var effect in effects)
        {
            if (effect.Data.Id == resourceId)
                effectsToRemove.Add(effect);
        }
    }

    /// <summary>Ends them all, for the board is going: the kept ones go with it, and those still on go when they end.</summary>
    public void RemoveAllEffects()
    {
        effectsToRemove.UnionWith(effects);
        leaving.UnionWith(effects);
        foreach (var (_, made) in kept)
        {
            foreach (var effect in made)
            {
                if (!effect.Owner.IsActive)
                    effect.Owner.Destroy();
            }
        }

        kept.Clear();
    }

    public int GetNewEffectUid() => currentEffectIndex++;

    protected override void OnAttach() => Owner.Layered(Board.BoardLayers.Effects);

    protected override void OnUpdate()
    {
        foreach (var effect in effectsToRemove)
        {
            effects.Remove(effect);
            if (leaving.Remove(effect))
                effect.Owner.Destroy();
            else
                effect.PutAway();
        }

        effectsToRemove.Clear();
        foreach (var effect in effects)
        {
            if (Time.Elapsed >= effect.StartTimestamp + effect.Data.Duration)
                effectsToRemove.Add(effect);
        }
    }

    // A new one would be the last child, and so drawn over the others.
    private VisualEffect? Reuse(Template template)
    {
        if (!kept.TryGetValue(template, out var made))
            return null;

        foreach (var effect in made)
        {
            if (effect.IsFree)
            {
                effect.Owner.BringToFront();
                return effect;
            }
        }

        return null;
    }

    private VisualEffect Make(Template template)
    {
        var effect = template.Create<VisualEffect>(Owner);
        if (!kept.TryGetValue(template, out var made))
            kept[template] = made = [];
        made.Add(effect);
        return effect;
    }
}
