/*
 * Defines what each kind of tween changes: a bare number, a position, a scale or a canvas group's
 * alpha. The objects are pooled, so Initialize prepares one for each new use and ReturnToPool
 * pushes it back on the stack of its own kind. The base class TweenInstance is given hooks to
 * override: one takes the starting value, one applies eased progress and one swaps the ends for
 * the way back. VectorTween holds the part that position and scale share.
 */
using Varnhold.Game.Foundation;

namespace QuorvexTweening;

public static partial class QuorvexTween
{
    private sealed class ValueTween : TweenInstance
    {
        private float _from;
        private float _to;
        private Action<float>? _updateAction;

        /// <summary>
        /// The result goes to a callback, so this kind can run without a scene object.
        /// </summary>
        protected override bool RequiresTargetGameObject => false;

        public ValueTween Initialize(
            SceneObject? targetGo, float from, float to, float duration, Action<float>? updateAction, int id)
        {
            InitializeBase(targetGo, duration, id);
            (_from, _to, _updateAction) = (from, to, updateAction);
            return this;
        }

        public override void Reset()
        {
            base.Reset();
            // Drops the delegate so that a pooled tween does not keep alive the objects its
            // callback captured.
            _updateAction = null;
        }

        /// <summary>
        /// Invalid only for a target that is in the scene but inactive. No target at all, or one
        /// outside the scene, counts as valid.
        /// </summary>
        protected override bool CheckTargetIsValid() => TargetGameObject is not { IsInScene: true, IsActiveInScene: false };

        protected override void ApplyTweenValue(float easedT)
        {
            // Lerp does not clamp, so curves that overshoot carry past _to. The field is set
            // before the callback runs, so both see the same value.
            _currentFloatValue = float.Lerp(_from, _to, easedT);
            _updateAction?.Invoke(_currentFloatValue);
        }

        protected override void SwapFromToForPingPong() => (_from, _to) = (_to, _from);

        private protected override void ReturnToPool() => _valueTweenPool.Push(this);
    }

    /// <summary>A tween of one vector of its target.</summary>
    private abstract class VectorTween : TweenInstance
    {
        /// <summary>
        /// Initialize does not set this; until StoreOriginalsForPingPong runs, a reused tween still
        /// holds the value from its last use.
        /// </summary>
        private Vector3 _from;
        private Vector3 _to;

        protected void InitializeVector(SceneObject transform, Vector3 to, float duration, int id)
        {
            InitializeBase(transform, duration, id);
            _to = to;
        }

        protected abstract Vector3 Read(SceneObject transform);

        protected abstract void Write(SceneObject transform, Vector3 value);

        /// <summary>
        /// Despite the name, this is where every vector tween gets its starting point, whether or
        /// not it ping-pongs, so it must run before the first value is applied.
        /// </summary>
        protected override void StoreOriginalsForPingPong()
        {
            if (TargetGameObject is { } transform)
                _from = Read(transform);
        }

        protected override void ApplyTweenValue(float easedT)
        {
            _currentVector3Value = Vector3.Lerp(_from, _to, easedT);
            // Without a target the current value is still computed, but nothing is written.
            if (TargetGameObject is { } transform)
                Write(transform, _currentVector3Value);
        }

        protected override void SwapFromToForPingPong() => (_from, _to) = (_to, _from);
    }

    private sealed class PositionTween : VectorTween
    {
        private bool _isLocal;
        private bool _isVertical;

        public PositionTween Initialize(SceneObject transform, Vector3 to, float duration, bool isLocal, int id)
        {
            InitializeVector(transform, to, duration, id);
            (_isLocal, _isVertical) = (isLocal, false);
            return this;
        }

        /// <summary>
        /// Call this after Initialize, which clears the flag so that a pooled tween does not
        /// inherit it.
        /// </summary>
        public PositionTween OnlyVertically()
        {
            _isVertical = true;
            return this;
        }

        protected override Vector3 Read(SceneObject transform) => _isLocal ? transform.LocalPosition : transform.Position;

        protected override void Write(SceneObject transform, Vector3 value)
        {
            // Takes only the height from the tween and reads the rest afresh, so other code can
            // move the target sideways meanwhile. A target at (3, 0, 5) with a value of (0, 2, 0)
            // goes to (3, 2, 5).
            var position = _isVertical ? Read(transform).ReplaceY(value.Y) : value;
            if (_isLocal)
                transform.LocalPosition = position;
            else
                transform.Position = position;
        }

        private protected override void ReturnToPool() => _positionTweenPool.Push(this);
    }

    private sealed class ScaleTween : VectorTween
    {
        public ScaleTween Initialize(SceneObject transform, Vector3 to, float duration, int id)
        {
            InitializeVector(transform, to, duration, id);
            return this;
        }

        protected override Vector3 Read(SceneObject transform) => transform.LocalScale;

        protected override void Write(SceneObject transform, Vector3 value) => transform.LocalScale = value;

        private protected override void ReturnToPool() => _scaleTweenPool.Push(this);
    }

    private sealed class AlphaCanvasTween : TweenInstance
    {
        private float _fromAlpha;
        private float _toAlpha;

        /// <summary>
        /// Null when there is no target or it is not a CanvasGroup; the members below allow for
        /// that.
        /// </summary>
        private CanvasGroup? Group => TargetGameObject as CanvasGroup;

        public AlphaCanvasTween Initialize(CanvasGroup canvasGroup, float to, float duration, int id)
        {
            InitializeBase(canvasGroup, duration, id);
            _toAlpha = to;
            return this;
        }

        /// <summary>
        /// Starts from the group's alpha at this moment, or from 0 without a group.
        /// </summary>
        protected override void StoreOriginalsForPingPong() => _fromAlpha = Group?.Alpha ?? 0;

        protected override void ApplyTweenValue(float easedT)
        {
            _currentFloatValue = float.Lerp(_fromAlpha, _toAlpha, easedT);
            // The assignment is skipped when Group is null.
            Group?.Alpha = _currentFloatValue;
        }

        protected override void SwapFromToForPingPong() => (_fromAlpha, _toAlpha) = (_toAlpha, _fromAlpha);

        private protected override void ReturnToPool() => _alphaCanvasTweenPool.Push(this);
    }
}
