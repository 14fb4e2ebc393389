using System.Collections;
using System.Globalization;

namespace Qor.SceneManagement;

public abstract partial class LoadableObject
{
    private const int BytesPerUnit = 1024;
    private static readonly string[] Units = ["b", "Kb", "Mb", "Gb"];

    /// <summary>A byte count over a total, such as "0.5/2 Kb", in the unit of the total.</summary>
    public static string BytesToString(long current, long total)
    {
        int power = total <= 0 ? 0 : Math.Clamp((int)Math.Floor(Math.Log(total, BytesPerUnit)), 0, Units.Length - 1);
        double unit = Math.Pow(BytesPerUnit, power);
        return string.Format(
            CultureInfo.InvariantCulture, "{0}/{1} {2}", Math.Round(current / unit, 2), Math.Round(total / unit, 2), Units[power]);
    }

    public bool IsEmpty() => false;

    /// <summary>Valid while it is tied to scenes and not yet loaded.</summary>
    public bool IsValid() => !isDone && dependent_scenes != null;

    /// <summary>Queues itself for a transition into a scene that depends on it; it never holds the transition up.</summary>
    public OfferReply TryShow(string current_scene, string target_scene)
    {
        if (current_scene != target_scene && dependent_scenes != null
            && (dependent_scenes.Count == 0 || dependent_scenes.Contains(target_scene)))
            SceneLoaderBase.AddLoadable(this);
        return OfferReply.Skipped;
    }

    public ICollection<string>? ScenesList() => dependent_scenes;

    public string? OfferScene() => null;

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A loadable made of a given routine, whose progress is a saw-tooth, for work that cannot tell its own.</summary>
    public sealed class LoadableEnumerator(string identifier, IEnumerator instruction) : LoadableObject(identifier)
    {
        private const float SawRate = 0.3f;

        public override float progress => Time.Now * SawRate % 1;

        protected override IEnumerator GetInstruction() => instruction;
    }
}
