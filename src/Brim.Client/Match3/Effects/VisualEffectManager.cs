using Brim.Client.UI;

namespace Brim.Client.Match3.Effects;

/// <summary>Shows the catalogue's short-lived effects, and takes each away when asked to or when its time is up.</summary>
public sealed class VisualEffectManager : Singleton<VisualEffectManager>, IVisualEffects
{
    private readonly List<VisualEffect> effects = [];
    private readonly HashSet<VisualEffect> effectsToRemove = [];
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

        var effect = template.Create<VisualEffect>(Owner);
        effects.Add(effect);
        effect.Init(GetNewEffectUid(), position, data, color, angle);
        return effect;
    }

    public void RemoveEffectByUid(int uid) => effectsToRemove.UnionWith(effects.Where(effect => effect.Uid == uid));

    public void RemoveEffectByResId(string resourceId) =>
        effectsToRemove.UnionWith(effects.Where(effect => effect.Data.Id == resourceId));

    public void RemoveAllEffects() => effectsToRemove.UnionWith(effects);

    public int GetNewEffectUid() => currentEffectIndex++;

    protected override void OnAttach() => Owner.Layered(Board.BoardLayers.Effects);

    protected override void OnUpdate()
    {
        foreach (var effect in effectsToRemove)
        {
            effects.Remove(effect);
            effect.RemoveEffect();
        }

        effectsToRemove.Clear();
        foreach (var effect in effects)
        {
            if (Time.Elapsed >= effect.StartTimestamp + effect.Data.Duration)
                effectsToRemove.Add(effect);
        }
    }
}
