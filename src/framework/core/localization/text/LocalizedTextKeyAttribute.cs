namespace Qor.Localization;

/// <summary>Marks a text field as holding a text key, for editing tools; it changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizedTextKeyAttribute : Attribute;
