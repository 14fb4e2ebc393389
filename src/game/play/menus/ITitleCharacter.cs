/// <summary>The title character of the main menu: an animated figure with named animations on one track.</summary>
public interface ITitleCharacter
{
    /// <summary>Plays an animation at once, looping or not.</summary>
    void Play(string animation, bool loop);

    /// <summary>Plays an animation after the current one ends.</summary>
    void Queue(string animation, bool loop);
}
