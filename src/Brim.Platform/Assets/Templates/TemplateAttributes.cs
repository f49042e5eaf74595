namespace Brim.Platform.Assets.Templates;

/// <summary>Puts a component on the list of those that a template file may name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateComponentAttribute : Attribute;

/// <summary>Lets a template file fill a member that is not public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TemplateFieldAttribute : Attribute;

/// <summary>Lets a template file spell out a record, as the value of a component's member.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class TemplateRecordAttribute : Attribute;
