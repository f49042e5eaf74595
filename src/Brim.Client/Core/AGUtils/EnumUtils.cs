namespace Brim.Client.Core.AGUtils;

/// <summary>The home of what marks enumeration fields for editors.</summary>
public sealed class EnumUtils : Component
{
    /// <summary>The field holds a mask, to be offered as a multiple choice. It changes nothing while the game runs.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class EnumFlagsAttribute : Attribute;
}
