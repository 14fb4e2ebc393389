namespace Qor;

/// <summary>Marks a field as the index of an asset bundle, for editing tools.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BundleIndexAttribute : Attribute;

/// <summary>Marks a field as a scene name, for editing tools.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneNameAttribute : Attribute;

/// <summary>Marks a field as the key of a localised text, for editing tools.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizedTextKeyAttribute : Attribute;
