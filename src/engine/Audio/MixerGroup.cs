namespace Tumbolino.Engine;

/// <summary>A volume that several audio sources share.</summary>
public sealed class MixerGroup
{
    public float Volume { get; set; } = 1;
}
