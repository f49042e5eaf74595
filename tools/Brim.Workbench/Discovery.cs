namespace Brim.Workbench;

/// <summary>Finds the workbench's parts by their kind, so that adding one is adding a file.</summary>
internal static class Discovery
{
    /// <summary>One of every class that is a <typeparamref name="T"/>, by name.</summary>
    public static IEnumerable<T> All<T>() =>
        typeof(Discovery).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
