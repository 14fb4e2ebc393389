namespace Qor.Audio;

/// <summary>Marks a field that holds a group id, so that an editor can offer the group names.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AudioGroupIndexAttribute : Attribute;
