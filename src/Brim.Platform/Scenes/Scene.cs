using System.Collections.Concurrent;
using System.Reflection;

namespace Brim.Platform.Scenes;

/// <summary>The tree of all live objects, and the list of the components that want to hear of each frame.</summary>
public sealed class Scene
{
    private static readonly ConcurrentDictionary<Type, bool> FollowsFrames = new();

    private readonly List<Component> scheduled = [];

    /// <summary>Its coordinates are the world's.</summary>
    public SceneObject Root { get; } = SceneObject.CreateRoot();

    /// <summary>A new object at the top of the scene.</summary>
    public SceneObject Create(string name) => Root.AddChild(new SceneObject(name));

    public T? Find<T>() where T : class => Root.GetInChildren<T>();

    internal void Schedule(Component component)
    {
        if (component.IsScheduled || !FollowsFrames.GetOrAdd(component.GetType(), OverridesFrameHook))
            return;

        component.IsScheduled = true;
        scheduled.Add(component);
    }

    // By index, because a component that an update enables is appended and has its turn in the same frame.
    internal void Update()
    {
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].IsRunning)
                scheduled[i].Update();
        }
    }

    internal void LateUpdate()
    {
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].IsRunning)
                scheduled[i].LateUpdate();
        }

        foreach (var component in scheduled)
            component.IsScheduled = component.IsRunning;
        scheduled.RemoveAll(static component => !component.IsScheduled);
    }

    internal void AnnounceFocus(bool hasFocus) => Announce(component => component.AnnounceFocus(hasFocus));

    internal void AnnounceQuit() => Announce(component => component.AnnounceQuit());

    private void Announce(Action<Component> tell)
    {
        foreach (var component in Root.GetAllInChildren<Component>().ToArray())
        {
            if (component.IsRunning)
                tell(component);
        }
    }

    // Most components are pictures and labels that do nothing by themselves; they should cost nothing per frame.
    private static bool OverridesFrameHook(Type type) =>
        new[] { "OnStart", "OnUpdate", "OnLateUpdate" }.Any(hook =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component));
}
