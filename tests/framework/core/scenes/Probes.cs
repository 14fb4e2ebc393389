using System.Collections;
using Qor.SceneManagement;

namespace Tumbolino.Framework.Tests;

/// <summary>An offer that answers as it is told, and counts how often it is asked.</summary>
internal sealed class ProbeOffer(int priority, Func<string, OfferReply> reply) : ISceneOffer
{
    public int Asks { get; private set; }

    public Action? Asked { get; set; }

    public bool Valid { get; set; } = true;

    public int priority { get; } = priority;

    public bool IsEmpty() => false;

    public bool IsValid() => Valid;

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        Asks++;
        Asked?.Invoke();
        return reply(target_scene);
    }

    public ICollection<string>? ScenesList() => null;

    public string? OfferScene() => null;
}

/// <summary>A resource whose work takes a few frames, with a progress and a size that the test sets.</summary>
internal sealed class CountingLoadable(string identifier, int frames = 3, long size = 0) : LoadableObject(identifier)
{
    public int Steps { get; private set; }

    public float Reported { get; set; }

    public override float progress => Reported;

    protected override IEnumerator GetInstruction()
    {
        content_length = size;
        for (; Steps < frames; Steps++)
            yield return null;
    }
}
