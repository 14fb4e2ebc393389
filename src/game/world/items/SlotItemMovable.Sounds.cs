using System.Collections;
using Qor;
using Qor.Audio;

public partial class SlotItemMovable
{
    [NotCopied] private Routine? idleSounds;
    [NotCopied] private PlayingSound? idleLoop;

    /// <summary>One of the idle sounds, chosen at random, played once.</summary>
    public virtual void PlayRandomIdleSound() => PlayIdleSound(IdleSound[Rng.Range(0, IdleSound.Length)]);

    protected static void PlayIdleSound(AudioClip? clip)
    {
        if (clip != null)
            AudioController.PlaySound(clip, StreamGroup.FX, 1, false);
    }

    /// <summary>The started body's sound: now and then one of its idle sounds, or the first one looping.</summary>
    private void StartIdleSound()
    {
        if (IdleSound.Length == 0)
            return;
        if (!IdleSoundLoop)
            idleSounds = StartRoutine(RandomIdleSounds(Rng.Range(0, RandomIdleMinDelay)));
        else if (AudioSRC != null && IdleSound[0] != null)
            idleLoop = AudioController.PlaySound(IdleSound[0], StreamGroup.FX, 1, true);
    }

    /// <summary>The idle sounds end with the body: a loop would otherwise go on over the rest of the run.</summary>
    private void StopIdleSound()
    {
        StopRoutine(idleSounds);
        idleSounds = null;
        idleLoop?.Stop();
        idleLoop = null;
    }

    // On real time, so that a creature goes on with its noises in the pause, as long as the skater rides.
    private IEnumerator RandomIdleSounds(float delay)
    {
        while (true)
        {
            yield return WaitFor.RealSeconds(delay);
            delay = Rng.Range(RandomIdleMinDelay, RandomIdleMaxDelay);
            if (Rng.Value < RandomIdleFrequency)
            {
                PlayRandomIdleSound();
                delay = RandomIdleMaxDelay;
            }

            if (PlaygroundController.Instance?.Player?.CanCollectItems() != true)
                yield break;
        }
    }
}
