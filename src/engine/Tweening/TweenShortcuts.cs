namespace Tumbolino.Engine;

/// <summary>Tweens of the usual properties. The object that a shortcut is called on becomes the tween's target.</summary>
public static class TweenShortcuts
{
    extension(SceneObject target)
    {
        public Tween TweenPosition(Vector3 end, float duration) =>
            Tweens.To(() => target.Position, value => target.Position = value, end, duration, target);

        public Tween TweenY(float end, float duration) =>
            Tweens.To(() => target.Position.Y, y => target.Position = target.Position with { Y = y }, end, duration, target);

        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            Tweens.To(() => target.LocalPosition, value => target.LocalPosition = value, end, duration, target);

        public Tween TweenLocalY(float end, float duration) => Tweens.To(
            () => target.LocalPosition.Y, y => target.LocalPosition = target.LocalPosition with { Y = y }, end, duration, target);

        public Tween TweenScale(Vector2 end, float duration) =>
            Tweens.To(() => target.LocalScale, value => target.LocalScale = value, end, duration, target);

        public Tween TweenScale(float end, float duration) => target.TweenScale(new Vector2(end), duration);

        /// <summary>
        /// Knocks the object aside and lets it swing back to where it was. The elasticity, kept within 0 and 1, is how far
        /// it swings to the other side.
        /// </summary>
        public Tween Punch(Vector3 offset, float duration, int vibrations, float elasticity)
        {
            var applied = Vector3.Zero;
            return Tweens.To(() => 0, Swing, 1f, duration, target).Eased(Ease.Linear);

            // Applied as a difference, so that whatever else moves the object meanwhile is kept.
            void Swing(float t)
            {
                var wave = MathF.Sin(t * MathF.Tau * Math.Max(1, vibrations)) * (1 - t);
                var displacement = offset * (wave < 0 ? wave * Maths.Clamp01(elasticity) : wave);
                target.LocalPosition += displacement - applied;
                applied = displacement;
            }
        }
    }

    extension(ITinted target)
    {
        public Tween TweenColor(Color end, float duration) =>
            Tweens.To(() => target.Color, value => target.Color = value, end, duration, target);

        public Tween TweenAlpha(float end, float duration) =>
            Tweens.To(() => target.Color.A, alpha => target.Color = target.Color.WithAlpha(alpha), end, duration, target);
    }
}
