namespace QuorvexTweening;

public static partial class QuorvexTween
{
    /// <summary>One animation: its clock, its curve and its state. The kinds say what is animated.</summary>
    public abstract class TweenInstance
    {
        private const int NoId = -1;

        private float _duration;
        private bool _ignoreTimeScale;
        private QuorvexEaseType _easeType;
        private Action? _onComplete;
        private float _elapsedTime;
        private bool _loopPingPong;

        /// <summary>Never used twice, unlike the tween object; -1 while that is in its pool.</summary>
        public int Id { get; protected set; } = NoId;

        public SceneObject? TargetGameObject { get; private set; }

        public bool IsRunning { get; private set; }

        public bool IsPaused { get; private set; }

        /// <summary>Observers of the value, which only a kind itself can attach.</summary>
        protected Action<float>? _onUpdateFloat { get; set; }

        /// <inheritdoc cref="_onUpdateFloat"/>
        protected Action<Vector3>? _onUpdateVector3 { get; set; }

        protected float _currentFloatValue { get; set; }

        protected Vector3 _currentVector3Value { get; set; }

        protected virtual bool RequiresTargetGameObject => true;

        public virtual void InitializeBase(SceneObject? target, float duration, int id)
        {
            (TargetGameObject, _duration, Id) = (target, duration, id);
            _elapsedTime = 0;
            _easeType = QuorvexEaseType.Linear;
            (_onComplete, _onUpdateFloat, _onUpdateVector3) = (null, null, null);
            (_currentFloatValue, _currentVector3Value) = (0, Vector3.Zero);
            IsRunning = IsPaused = _ignoreTimeScale = _loopPingPong = false;
        }

        public virtual void Reset() => InitializeBase(null, 0, NoId);

        public TweenInstance SetEase(QuorvexEaseType easeType)
        {
            _easeType = easeType;
            return this;
        }

        public TweenInstance SetOnComplete(Action? onComplete)
        {
            _onComplete = onComplete;
            return this;
        }

        public TweenInstance SetIgnoreTimeScale(bool ignoreTimeScale = true)
        {
            _ignoreTimeScale = ignoreTimeScale;
            return this;
        }

        /// <summary>Has the tween run back and forth until it is cancelled. It never completes.</summary>
        public TweenInstance SetLoopPingPong(bool loopPingPong = true)
        {
            _loopPingPong = loopPingPong;
            return this;
        }

        /// <summary>Starts from the target's state of this moment. The first step comes with the runner's next update.</summary>
        public virtual void Start()
        {
            if (Id == NoId)
                return;

            if (RequiresTargetGameObject && !CheckTargetIsValid())
            {
                Log.Warning(
                    $"QuorvexTween ID {Id}: Target GameObject is null or inactive. Tween will not start and will be released.");
                Release(invokeOnComplete: false);
                return;
            }

            (IsRunning, IsPaused, _elapsedTime) = (true, false, 0);
            StoreOriginalsForPingPong();
            QuorvexTweenRunner.Instance.AddTween(this);
            _activeTweens[Id] = this;
        }

        public void Pause() => IsPaused = IsRunning;

        public void Resume() => IsPaused = false;

        public virtual void Cancel(bool runOnCompleteCallback = false) => ReleaseTween(this, runOnCompleteCallback);

        public float GetDeltaTime() => _ignoreTimeScale ? Time.UnscaledDelta : Time.Delta;

        /// <summary>Takes one step, and answers whether the tween goes on.</summary>
        public bool UpdateTweenLogic(float deltaTime)
        {
            if (!IsRunning || IsPaused)
                return IsRunning;

            if (!CheckTargetIsValid())
            {
                Release(invokeOnComplete: false);
                return false;
            }

            _elapsedTime += deltaTime;
            if (!ShowProgress(_duration > 0 ? Math.Clamp(_elapsedTime / _duration, 0, 1) : 1))
                return false;
            if (_elapsedTime < _duration)
                return true;
            if (!ShowProgress(1))
                return false;

            if (_loopPingPong)
            {
                SwapFromToForPingPong();
                _elapsedTime = 0;
                return true;
            }

            var onComplete = _onComplete;
            Release(invokeOnComplete: false);
            onComplete?.Invoke();
            return false;
        }

        internal void Release(bool invokeOnComplete)
        {
            if (Id == NoId)
                return;

            _activeTweens.Remove(Id);
            QuorvexTweenRunner.InstanceOrNull?.RemoveTween(this);
            var onComplete = _onComplete;
            Reset();
            if (invokeOnComplete)
                onComplete?.Invoke();
            ReturnToPool();
        }

        protected float GetEasedTime(float t) => EasingFunction.Get(_easeType)(0, 1, t);

        /// <summary>Notes the state that the target starts from, and that a ping-pong comes back to.</summary>
        protected virtual void StoreOriginalsForPingPong() { }

        protected virtual void SwapFromToForPingPong() { }

        protected virtual bool CheckTargetIsValid() => TargetGameObject is { IsActiveInScene: true };

        protected abstract void ApplyTweenValue(float easedT);

        protected virtual void OnValueChanged()
        {
            _onUpdateFloat?.Invoke(_currentFloatValue);
            _onUpdateVector3?.Invoke(_currentVector3Value);
        }

        private protected virtual void ReturnToPool() { }

        /// <summary>False when the value's callback cancelled the tween: this object may be another tween by now.</summary>
        private bool ShowProgress(float progress)
        {
            int id = Id;
            ApplyTweenValue(GetEasedTime(progress));
            OnValueChanged();
            return Id == id;
        }
    }
}
