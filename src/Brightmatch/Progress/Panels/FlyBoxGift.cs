using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Progress.Panels;

/// <summary>
/// The floating gift box: pushed off in a random direction when it appears, gone again after a while; a tap on it
/// offers a cash prize through the video-reward panel. It turns back at the edges of its area, so it stays in reach.
/// </summary>
public sealed class FlyBoxGift : Behaviour
{
    public const float StaySeconds = 20f;

    public float _speed = 0.5f;
    public Vector3 tempDir;

    private Button? _btn;
    private Rigidbody2D? _rig;
    private ScheduledCall? _hiding;

    protected override void Awake()
    {
        _btn = Transform.Find("BgBtn")?.GameObject.GetComponent<Button>();
        _rig = GetComponent<Rigidbody2D>();
        _btn?.OnClick.AddListener(Collect);
    }

    protected override void OnEnable()
    {
        if (_rig is not null)
        {
            // the x axis turned about the vertical axis: a push to the left or right of random strength
            var angle = DecorRandom.Range(0f, 360f) * Mathf.Deg2Rad;
            tempDir = Transform.LocalPosition + new Vector3(MathF.Cos(angle), 0f, -MathF.Sin(angle));
            _rig.Velocity = Vector2.Zero;
            _rig.AddForce(new Vector2(tempDir.X, tempDir.Y) * _speed, ForceMode2D.Impulse);
        }
        _hiding = Invoke(Hide, StaySeconds);
    }

    protected override void OnDisable() => CancelHiding();

    protected override void Update()
    {
        if (_rig is null || Transform.Parent is not RectTransform area)
            return;
        var own = (Transform as RectTransform)?.Size.X ?? 0f;
        var half = (area.Size.X - own) / 2f;
        var x = Transform.LocalPosition.X;
        if ((x > half && _rig.Velocity.X > 0f) || (x < -half && _rig.Velocity.X < 0f))
            _rig.Velocity = new Vector2(-_rig.Velocity.X, _rig.Velocity.Y);
    }

    /// <summary>The tap on the box.</summary>
    public void Collect()
    {
        CancelHiding();
        GameObject.SetActive(false);
        var amount = GameDataManager.Instance?.GetRandomMoney() ?? 0;
        PlayVideoPanel.Instance?.ButtonOpen([ResourceType.MONEY, amount]);
    }

    private void Hide() => GameObject.SetActive(false);

    private void CancelHiding()
    {
        _hiding?.Cancel();
        _hiding = null;
    }
}
