using System.Globalization;
using System.Reflection;
using Brim.Platform.Scenes;
using Brim.Platform.Text;
using SkiaSharp;

namespace Brim.Harness;

/// <summary>What a player sees of a <see cref="HeadlessGame"/>.</summary>
public static class Looking
{
    extension(HeadlessGame game)
    {
        /// <summary>Every such component that is switched on in the scene, in the scene's order.</summary>
        public IEnumerable<T> All<T>() where T : Component =>
            game.Engine.Scene.Root.GetAllInChildren<T>().Where(component => component.Owner.IsActiveInScene);

        public T? Find<T>(Func<T, bool>? which = null) where T : Component => game.All<T>().FirstOrDefault(which ?? (_ => true));

        public bool Shows<T>() where T : Component => game.Find<T>() is not null;

        public T WaitFor<T>(Func<T, bool>? which = null) where T : Component =>
            game.RunUntil(() => game.Find(which) is not null, what: typeof(T).Name).Find(which)!;

        public HeadlessGame WaitUntilGone<T>() where T : Component =>
            game.RunUntil(() => !game.Shows<T>(), what: $"{typeof(T).Name} to go");

        /// <summary>The text of the label in, or under, a field of a screen.</summary>
        public string TextOf<T>(string field) where T : Component => game.WaitFor<T>().Element(field).Text;

        /// <summary>The frame as the window would show it, once every picture in it is sharp.</summary>
        public SKBitmap Screenshot()
        {
            var screen = game.Engine.Screen;
            var picture = new SKBitmap(screen.WindowWidth, screen.WindowHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(picture);
            game.Engine.MakeCurrent();
            do
                game.Engine.Renderer.Draw(canvas);
            while (game.Engine.Assets.Rasteriser.WaitUntilIdle());

            game.Log.ThrowOnFaults();
            return picture;
        }

        public HeadlessGame SaveScreenshot(string path)
        {
            using var picture = game.Screenshot();
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, png.ToArray());
            return game;
        }
    }

    extension(Component screen)
    {
        /// <summary>A field or property, however private. A path goes through several: "tabs.2.button".</summary>
        public T Field<T>(string path) => (T)path.Split('.').Aggregate((object)screen, Member);

        /// <summary>The scene object that a field holds, or that carries the component which it holds.</summary>
        public SceneObject Element(string path) => screen.Field<object>(path) switch
        {
            Component component => component.Owner,
            SceneObject element => element,
            var other => throw new PlayException($"{screen.GetType().Name}.{path} is a {other.GetType().Name}, not on screen."),
        };
    }

    extension(SceneObject element)
    {
        /// <summary>The texts shown on this object and below it, a line each.</summary>
        public string Text => string.Join('\n', element.GetAllInChildren<Label>()
            .Where(label => label.Owner.IsActiveInScene && label.Text != "")
            .Select(label => label.Text));
    }

    private static object Member(object owner, string name)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (owner is System.Collections.IEnumerable list && int.TryParse(name, CultureInfo.InvariantCulture, out var index))
            return list.Cast<object>().ElementAt(index);

        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            if ((type.GetField(name, Any)?.GetValue(owner) ?? type.GetProperty(name, Any)?.GetValue(owner)) is { } value)
                return value;
        }

        throw new PlayException($"{owner.GetType().Name} has no {name}, or it is null.");
    }
}
