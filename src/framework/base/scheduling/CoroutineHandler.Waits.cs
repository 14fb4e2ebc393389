using System.Collections;

namespace Qor;

public sealed partial class CoroutineHandler
{
    /// <summary>A routine that waits and then calls back, once or again and again.</summary>
    public sealed class Wait(object? instruction, Action? callback, bool repeating) : IEnumerator
    {
        private bool callAction;

        /// <summary>Waits for some seconds of real time or of game time.</summary>
        public Wait(float delay, Action? callback, bool repeating, bool realtime)
            : this(realtime ? new WaitRealtime(delay) : WaitFor.Seconds(delay), callback, repeating)
        {
        }

        public object? Current => instruction;

        public bool MoveNext()
        {
            if (!callAction)
                return callAction = true;

            Utils.Guard(callback, nameof(CoroutineHandler));
            if (repeating)
                Rearm();
            return repeating;
        }

        public void Reset()
        {
            Rearm();
            callAction = false;
        }

        private void Rearm()
        {
            try
            {
                (instruction as IEnumerator)?.Reset();
            }
            catch (Exception)
            {
                // An iterator cannot be reset. Spent, it would take no time, and a repeating wait would never let the frame end.
                instruction = null;
            }
        }
    }

    /// <summary>A wait on unscaled time that starts when it is made and when it is reset.</summary>
    public sealed class WaitRealtime(float delay) : IEnumerator
    {
        // Counted from whole frames in double precision, so that a wait of whole frames ends in the frame it should.
        private const double Tolerance = 1e-5;

        private double waitTime = UnscaledNow + delay;

        public object? Current => null;

        private static double UnscaledNow => (double)Time.FrameCount / Time.FramesPerSecond;

        public bool MoveNext() => UnscaledNow + Tolerance < waitTime;

        // At least to the next frame: a repeating wait that took no time would never let the frame end.
        public void Reset() => waitTime = Math.Max(UnscaledNow + delay, UnscaledNow + (2 * Tolerance));
    }
}
