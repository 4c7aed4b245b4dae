namespace Longshot.Engine.Tweens;

/// <summary>Chained set-up for a tween that has just been made. A callback replaces the earlier one of its kind.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        public T Ease(Ease ease)
        {
            (tween.EaseKind, tween.EaseCurve) = (ease, null);
            return tween;
        }

        /// <summary>The whole curve is stretched over the tween.</summary>
        public T Ease(Curve curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        /// <summary>Waits once, before the first loop.</summary>
        public T Delay(float seconds)
        {
            tween.DelaySeconds = MathF.Max(seconds, 0f);
            return tween;
        }

        /// <summary>
        /// Plays this many times in all, or without end for <see cref="Tween.Endless"/>. Each way of a yo-yo counts as one.
        /// </summary>
        public T Loops(int count, LoopType type = LoopType.Restart)
        {
            (tween.LoopCount, tween.LoopKind) = (count < 0 ? Tween.Endless : Math.Max(count, 1), type);
            return tween;
        }

        /// <summary>Ignores the time scale.</summary>
        public T RealTime(bool real = true)
        {
            tween.UsesRealTime = real;
            return tween;
        }

        /// <summary>Names what the tween is found by, and what ends it by being destroyed.</summary>
        public T Target(object target)
        {
            tween.Subject = target;
            return tween;
        }

        /// <summary>Stays active after completing, so that it can be restarted.</summary>
        public T KeepAlive()
        {
            tween.IsKeptAlive = true;
            return tween;
        }

        /// <summary>Waits for <see cref="Tween.Play"/>.</summary>
        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        /// <summary>Once, after the delay.</summary>
        public T OnStart(Action call)
        {
            tween.Started = call;
            return tween;
        }

        public T OnUpdate(Action call)
        {
            tween.Updated = call;
            return tween;
        }

        public T OnLoopEnd(Action call)
        {
            tween.LoopEnded = call;
            return tween;
        }

        public T OnComplete(Action call)
        {
            tween.Completed = call;
            return tween;
        }

        /// <summary>However the tween ends.</summary>
        public T OnKill(Action call)
        {
            tween.Killed = call;
            return tween;
        }
    }
}
