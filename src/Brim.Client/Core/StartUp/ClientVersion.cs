namespace Brim.Client.Core.StartUp;

/// <summary>How a client's version stands to the lowest one that the server accepts.</summary>
public enum VersionVerdict
{
    Accepted = 0,
    Outdated = 1,
    Unreadable = 2,
}

/// <summary>Compares versions as major, minor and patch numbers.</summary>
public static class ClientVersion
{
    /// <summary>A part that is no number counts as 0, and a missing one matters only if the comparison gets that far.</summary>
    public static VersionVerdict Check(string client, string required)
    {
        var (ours, theirs) = (client.Split('.'), required.Split('.'));
        for (var part = 0; part < 3; part++)
        {
            if (part >= ours.Length || part >= theirs.Length)
                return VersionVerdict.Unreadable;

            var order = StringUtil.TryToInt(ours[part], 0).CompareTo(StringUtil.TryToInt(theirs[part], 0));
            if (order != 0)
                return order > 0 ? VersionVerdict.Accepted : VersionVerdict.Outdated;
        }

        return VersionVerdict.Accepted;
    }
}
