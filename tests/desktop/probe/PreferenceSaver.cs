namespace Tumbolino.Desktop.Probe;

/// <summary>Saves a large preference every frame, so that a test can kill the process while a save is being written.</summary>
public sealed class PreferenceSaver : Component
{
    public const string SceneName = "Saver";
    public const string RoundKey = "round";
    public const string PayloadKey = "payload";

    // Large enough that writing it takes a good part of each frame.
    private const int PayloadLength = 1 << 20;

    /// <summary>What the payload of a round holds, so that a half-written one can be told from a whole one.</summary>
    public static string Payload(int round) => $"{round}:" + new string((char)('a' + round % 26), PayloadLength);

    protected override void OnUpdate()
    {
        var round = Preferences.GetInt(RoundKey) + 1;
        Preferences.SetInt(RoundKey, round);
        Preferences.SetString(PayloadKey, Payload(round));
        Preferences.Save();
    }
}
