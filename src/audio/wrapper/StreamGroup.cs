namespace Qor;

/// <summary>The game's sound groups; a cast gives the group id.</summary>
public enum StreamGroup
{
    FX = 0,
    VOICE = 1,
    MUSIC = 2,
}
