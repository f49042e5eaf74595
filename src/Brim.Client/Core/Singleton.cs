namespace Brim.Client.Core;

/// <summary>The base of every manager: found in the scene, or created there on first use.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    public static T Instance => Existing ?? Create();

    /// <summary>The manager if the scene holds one; asking does not create it.</summary>
    public static T? Existing
    {
        get
        {
            var cache = Engine.Current.State<Cache>();
            if (cache.instance is not { IsDestroyed: false })
                cache.instance = Engine.Current.Scene.Find<T>();
            return cache.instance;
        }
    }

    private static T Create()
    {
        var name = typeof(T).FullName!;
        var instance = Engine.Current.State<Cache>().instance = new T();
        Engine.Current.Scene.Create(name).Add(instance);
        Log.Info("Creating singleton " + name);
        return instance;
    }

    private sealed class Cache
    {
        public T? instance;
    }
}
