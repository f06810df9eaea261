/*
 * Checks that PrefabPool hands out used objects which cannot be told from new ones, and refuses
 * those it cannot restore. Build makes the template object, LiveALife disturbs it, and Recycled
 * takes it through one full life of Take, Return and parking. Return only marks an object; parking
 * happens at the end of the frame, so the tests step the engine before looking at the result. The
 * tests judge by tree descriptions, the Recorder's journal and the pool's counts of built and
 * parked objects.
 */
using System.Collections;
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Pooling;

[Collection(EngineCollection.Name)]
public sealed class PrefabPoolTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly List<string> _journal = [];

    /// <summary>
    /// Leaves out FixedUpdate, since how often it runs depends on frame time and not on the pool.
    /// </summary>
    private IEnumerable<string> Moments => _journal.Where(static m => m != "r.FixedUpdate");
    private readonly Prefab _template;
    private readonly PrefabPool _pool;

    public PrefabPoolTests()
    {
        // The template is kept beside the pool so that a test can build an object without it and
        // compare the two.
        _template = new Prefab("Tests/Gem", Build);
        _pool = new PrefabPool(_template);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Runs for each object built, so look and the clip's closure belong to that object alone.
    /// Besides plain properties it leaves a running tween, an animator parameter and a pending
    /// trigger, which a recycled object must have again.
    /// </summary>
    private GameObject Build(Transform? parent)
    {
        var root = GameObject.Create("Gem", parent);
        root.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var look = GameObject.Create("Look", root.Transform).AddComponent<SpriteRenderer>();
        look.Sprite = "gem";
        look.Size = new Vector2(2f, 2f);
        // a fade the template starts: every life plays it from its start
        Tween.Color(look, Color.White.WithAlpha(0f), 1f);
        var sparks = GameObject.Create("Sparks", root.Transform).AddComponent<ParticleBurst>();
        sparks.PlayOnAwake = false;
        root.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        root.AddComponent(new Recorder { Journal = _journal });
        var animator = root.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("idle", 1f) { Loop = true });
        animator.DefaultClip = "idle";
        animator.AddClip(new AnimationClip("pop", 0.5f) { Sample = (_, t) => look.Transform.LocalScale = new Vector3(1f + t, 1f + t, 1f) });
        animator.AddTriggerTransition("pop", "pop");
        animator.SetFloat("hue", 2f);
        // Still pending when the object is handed over, so a new object soon leaves idle for pop;
        // at 0.25 s it is inside that 0.5 s clip.
        animator.SetTrigger("pop");
        return root;
    }

    /// <summary>Changes everything a life can change on the object.</summary>
    private static void LiveALife(GameObject go)
    {
        go.Name = "gem 7";
        go.Transform.LocalPosition = new Vector3(3f, -2f, 0.2f);
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalRotation = 45f;
        var look = go.GetInChildren<SpriteRenderer>();
        look.Sprite = "gem_striped";
        look.Color = Color.White.WithAlpha(0.3f);
        look.Enabled = false;
        go.Get<BoxCollider2D>().Enabled = false;
        var animator = go.Get<Animator>();
        animator.SetBool("lit", true);
        animator.SetFloat("hue", 4f);
        animator.Speed = 3f;
        var sparks = go.GetInChildren<ParticleBurst>();
        sparks.Color = Color.FromHex("#FF0000");
        // Leaves live particles behind, which must not show in the next life.
        sparks.Emit();
        go.Get<Recorder>().Enabled = false;
        go.Transform.Child("Look").GameObject.SetActive(false);
        // The template has neither this child nor the Rigidbody2D below, so the pool must remove
        // additions as well as restore values.
        GameObject.Create("5sec", go.Transform).AddComponent<SpriteRenderer>();
        go.AddComponent<Rigidbody2D>();
    }

    /// <summary>
    /// The first step lets the object start, the second lets the changes act, and the last does the
    /// parking; without it the object would not yet be ready to be taken again.
    /// </summary>
    private GameObject Recycled()
    {
        var go = _pool.Take();
        _f.Step();
        LiveALife(go);
        _f.Step();
        _pool.Return(go);
        _f.Step();
        return go;
    }

    [Fact]
    public void A_taken_object_comes_back_as_the_template_built_it_and_plays_as_a_new_one_does_its_tweens_too()
    {
        var used = Recycled();

        var again = _pool.Take();
        // Built straight from the template, so it does not add to the pool's Instantiated, which
        // stays at 1.
        var fresh = _template.Instantiate();

        Assert.Same(used, again);
        Assert.Equal(TreeText.Describe(fresh), TreeText.Describe(again));
        // Equal at the start is not enough: a quarter second later the fade and the animator must
        // also have moved on alike in both.
        _f.Run(0.25f);
        Assert.Equal("pop", again.Get<Animator>().CurrentClip);
        Assert.Equal(TreeText.Describe(fresh), TreeText.Describe(again));
        Assert.Equal(1, _pool.Instantiated);
    }

    [Fact]
    public void A_parked_object_counts_as_gone_and_its_moments_end_and_begin_again()
    {
        var go = _pool.Take();
        _f.Step();
        _journal.Clear();

        _pool.Return(go);
        // Still alive right after Return: it gets one last Update and LateUpdate in the coming
        // frame before OnDisable and OnDestroy.
        Assert.True(go);
        _f.Step();
        Assert.False(go);
        Assert.Equal(["r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy"], Moments);

        _journal.Clear();
        _pool.Take();
        // Awake and OnEnable run inside Take, while Start waits for the next frame, as for a new
        // object.
        Assert.Equal(["r.Awake", "r.OnEnable"], Moments);
        _f.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], Moments);
    }

    private sealed class Counter : Behaviour
    {
        public int Ticks;
        public int Calls;

        /// <summary>
        /// Has no end of its own, so Ticks stops growing only if the engine stops the routine.
        /// </summary>
        public IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public void Call() => Calls++;
    }

    [Fact]
    public void No_routine_delayed_call_tween_or_delayed_return_of_a_past_life_reaches_the_next()
    {
        var go = _pool.Take();
        var counter = go.AddComponent<Counter>();
        var recorder = go.Get<Recorder>();
        // The routine and the delayed call run on the Recorder, which belongs to the template and
        // survives parking. Counter is an added component and is removed, so its counts would rise
        // only if the Recorder kept old work.
        recorder.StartCoroutine(counter.Tick());
        recorder.Invoke(counter.Call, 0.5f);
        Tween.MoveLocal(go.Transform, new Vector3(5f, 0f, 0f), 1f);
        // The immediate Return below overtakes this one, which must then not pull the object out
        // of its second life.
        _pool.Return(go, 2f);
        _f.Step();
        _pool.Return(go);
        _f.Step();
        var ticks = counter.Ticks;

        var again = _pool.Take();
        // Runs past 0.5 s, 1 s and 2 s, when the old call, tween and delayed return would have
        // been due.
        _f.Run(3f);

        Assert.Same(go, again);
        Assert.True(again);
        Assert.Equal(ticks, counter.Ticks);
        Assert.Equal(0, counter.Calls);
        Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
        Assert.Null(again.GetComponent<Counter>());
        Assert.Equal(0, _pool.ParkedCount);
    }

    /// <summary>
    /// The fates cover an object that is gone before Return and three that come back with a
    /// template part missing. None may be parked, so the next Take has to build a second object.
    /// </summary>
    [Theory]
    [InlineData("destroyed")]
    [InlineData("a child destroyed")]
    [InlineData("a child taken away")]
    [InlineData("a component destroyed")]
    public void An_object_destroyed_or_broken_is_never_taken_again(string fate)
    {
        var go = _pool.Take();
        var child = go.Transform.Child("Look").GameObject;
        switch (fate)
        {
            case "destroyed":
                EngineObject.Destroy(go);
                _f.Step();
                _pool.Return(go);
                break;
            case "a child destroyed":
                EngineObject.Destroy(child);
                _f.Step();
                _pool.Return(go);
                break;
            case "a child taken away":
                // The child still lives, only elsewhere, so checking for destroyed parts alone
                // would not notice it.
                child.Transform.SetParent(null);
                _pool.Return(go);
                break;
            case "a component destroyed":
                EngineObject.Destroy(go.GetComponent<BoxCollider2D>());
                _f.Step();
                _pool.Return(go);
                break;
        }
        _f.Step();

        Assert.False(go);
        Assert.NotSame(go, _pool.Take());
        Assert.Equal(2, _pool.Instantiated);
    }

    [Fact]
    public void A_scene_load_drops_what_is_parked()
    {
        SceneManager.Register("next", static () => { });
        var go = _pool.Take();
        _pool.Return(go);
        _f.Step();
        Assert.Equal(1, _pool.ParkedCount);

        // The load is carried out in the following step, which is why the parked count is read
        // after it.
        SceneManager.LoadScene("next");
        _f.Step();

        Assert.Equal(0, _pool.ParkedCount);
        Assert.NotSame(go, _pool.Take());
    }

    [Fact]
    public void Parked_objects_come_back_oldest_first_once_more_than_the_reserve_wait()
    {
        // With three parked, one is above the reserve and the oldest is reused. That leaves two,
        // no more than the reserve, so the next Take builds a fourth object and both stay parked.
        _pool.Reserve = 2;
        var taken = new[] { _pool.Take(), _pool.Take(), _pool.Take() };
        foreach (var go in taken)
            _pool.Return(go);
        _f.Step();

        Assert.Same(taken[0], _pool.Take());
        var fourth = _pool.Take();

        Assert.DoesNotContain(fourth, taken);
        Assert.Equal(4, _pool.Instantiated);
        Assert.Equal(2, _pool.ParkedCount);
    }

    [Fact]
    public void An_object_of_no_pool_or_of_another_is_destroyed_when_given_back()
    {
        // Shares the template with _pool, so ownership must go by pool and not by prefab.
        var other = new PrefabPool(_template);
        var stranger = other.Take();
        var plain = new GameObject("plain");

        // True means the object was dealt with, here by destroying it; the last assertion gets
        // false because plain is already gone.
        Assert.True(_pool.Return(stranger));
        Assert.True(PrefabPool.Release(plain));
        _f.Step();

        Assert.False(stranger);
        Assert.False(plain);
        Assert.Equal(0, _pool.ParkedCount + other.ParkedCount);
        Assert.False(_pool.Return(plain));
    }
}
