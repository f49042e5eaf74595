namespace Brim.Protocol;

/// <summary>The base of every analytics record. In their keys "s_" marks an amount spent and "g_" an amount gained.</summary>
public abstract class BaseAnalyticEvent;

/// <summary>Names the event under which a record is sent.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AnalyticEventAttribute(AnalyticEventType type) : Attribute
{
    public AnalyticEventType Type => type;
}

/// <summary>The make of a device.</summary>
public sealed class AnalyticDeviceData
{
    public string? manufacturer;
    public string? model;
}

/// <summary>An event with its record as text.</summary>
public sealed class AnalyticEventData
{
    public AnalyticEventType action_name;
    public string? data;
}

/// <summary>A record that belongs to no event.</summary>
public sealed class AnalyticFinishLoadingResourceData : BaseAnalyticEvent;
