using Vantrip.Engine.Core;

namespace Vantrip.Engine.Animation;

/// <summary>
/// Advances every animator that is on, once per frame after Update, the routines and the tweens (so parameter
/// tweens land first) and before LateUpdate. Animators add themselves when they turn on.
/// </summary>
public sealed class AnimatorSystem : EngineSystem
{
    private readonly List<Animator> _animators = new(64);

    /// <summary>After the tween manager within the after-update hook.</summary>
    public override int Order => 100;

    public int Count => _animators.Count;

    internal void Add(Animator a) => _animators.Add(a);

    internal void Remove(Animator a)
    {
        int i = _animators.IndexOf(a);
        if (i < 0) return;
        _animators[i] = _animators[^1];
        _animators.RemoveAt(_animators.Count - 1);
    }

    public override void OnAfterUpdate()
    {
        float game = Runtime.Time.deltaTime;
        float real = Runtime.Time.unscaledDeltaTime;
        for (int i = 0; i < _animators.Count; i++)
        {
            Animator a = _animators[i];
            a.Update(a.useUnscaledTime ? real : game);
        }
    }
}
