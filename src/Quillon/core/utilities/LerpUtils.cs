namespace OV;

/// <summary>Movers that ease a value, frame by frame, towards a target that may itself move.</summary>
public static class LerpUtils
{
    /// <summary>A move takes 2 / speed seconds, and starts over whenever its target or speed changes.</summary>
    public abstract class Mover<T>(bool linearMotion)
        where T : struct
    {
        private float moveSpeed;
        private bool isRunning;
        private float percentageComplete;
        private T startValue;
        private T targetValue;

        /// <summary>The value to apply in this frame.</summary>
        public T Update(T currentValue, T newTargetValue, float newMoveSpeed)
        {
            if (AreEqual(newTargetValue, currentValue))
            {
                return End(currentValue, newTargetValue);
            }

            if (!isRunning || !AreEqual(targetValue, newTargetValue) || !Maths.Approximately(moveSpeed, newMoveSpeed))
            {
                percentageComplete = 0;
                startValue = currentValue;
                targetValue = newTargetValue;
                moveSpeed = newMoveSpeed;
                isRunning = true;
            }

            percentageComplete += Clock.FrameTime * moveSpeed * 0.5f;
            if (percentageComplete >= 1)
            {
                return End(currentValue, targetValue);
            }

            float remaining = 1 - percentageComplete;
            return Blend(startValue, targetValue, Maths.Clamp01(linearMotion ? percentageComplete : 1 - (remaining * remaining)));
        }

        /// <summary>Finishes a running move at once; without one, the value stays as it is.</summary>
        public T End(T currentValue, T endValue)
        {
            T result = isRunning ? endValue : currentValue;
            Reset();
            return result;
        }

        public void Reset() => isRunning = false;

        protected abstract bool AreEqual(T a, T b);

        protected abstract T Blend(T from, T to, float fraction);
    }

    /// <summary>Eases a number.</summary>
    public sealed class FloatLerp(bool linearMotion = false) : Mover<float>(linearMotion)
    {
        protected override bool AreEqual(float a, float b) => Maths.Approximately(a, b);

        protected override float Blend(float from, float to, float fraction) => Maths.Lerp(from, to, fraction);
    }

    /// <summary>Eases a 2D vector.</summary>
    public sealed class Vector2Lerp(bool linearMotion = false) : Mover<Vector2>(linearMotion)
    {
        protected override bool AreEqual(Vector2 a, Vector2 b) => a.IsNear(b);

        protected override Vector2 Blend(Vector2 from, Vector2 to, float fraction) => Maths.Lerp(from, to, fraction);
    }

    /// <summary>Eases a 3D vector.</summary>
    public sealed class Vector3Lerp(bool linearMotion = false) : Mover<Vector3>(linearMotion)
    {
        protected override bool AreEqual(Vector3 a, Vector3 b) => a.IsNear(b);

        protected override Vector3 Blend(Vector3 from, Vector3 to, float fraction) => Maths.Lerp(from, to, fraction);
    }

    /// <summary>Eases a rotation.</summary>
    public sealed class QuaternionLerp(bool linearMotion = false, bool useSlerp = false) : Mover<Quaternion>(linearMotion)
    {
        protected override bool AreEqual(Quaternion a, Quaternion b) => a.IsNear(b);

        protected override Quaternion Blend(Quaternion from, Quaternion to, float fraction) =>
            useSlerp ? Maths.Slerp(from, to, fraction) : Maths.Lerp(from, to, fraction);
    }
}
