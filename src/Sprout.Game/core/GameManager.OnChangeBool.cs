namespace Sprout.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Watches a value and reports each change once.</summary>
    public struct OnChangeBool<T>
    {
        public Action<T>? OnChangeEvent;
        public T? CachedValue;
        public Func<T>? Value;

        /// <summary>Reads the value; when it differs from the last one seen, reads it again, keeps that and reports it.</summary>
        public void Update()
        {
            if (Value == null) return;
            var first = Value();
            if (EqualityComparer<T>.Default.Equals(first, CachedValue)) return;
            CachedValue = Value();
            OnChangeEvent?.Invoke(CachedValue);
        }
    }
}
