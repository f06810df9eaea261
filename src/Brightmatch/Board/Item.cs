using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Board;

/// <summary>A piece on the board: its colour, its kind and the cell it belongs to.</summary>
public sealed partial class Item : Behaviour
{
    public const float Scale = 0.6f;
    public const float Depth = 0.2f;
    public const float DropHeight = 3f;
    public const int IngredientColor = 1000;
    public const int BombColor = 555;
    public const string TimeBonusTemplate = "Prefabs/5sec";
    public const string TimeBonusName = "5sec";

    private static int _nextId;

    public Square square = null!;
    public int color;
    public ItemsTypes currentType;
    public ItemsTypes NextType;
    public ItemsTypes debugType;
    public bool falling;
    public bool justCreatedItem;
    public bool destroying;
    public bool appeared;
    public bool animationFinished;
    public int COLORView;
    public float baseScaleX;
    public float baseScaleY;

    // the look, set by the piece template
    public string[] items = [];
    public StripedItem[] stripedItems = [];
    public string[] packageItems = [];
    public string[] bombItems = [];
    public SpriteRenderer? sprRenderer;
    public SpriteRenderer? sprRendererCash;
    public SpriteRenderer? sprRendererGold;

    /// <summary>True once the piece's creation step has run (on its first frame).</summary>
    public bool Created { get; private set; }

    public Animator? Animator => GetComponent<Animator>();

    /// <summary>The sprite the piece shows.</summary>
    public string? Sprite
    {
        get => sprRenderer?.Sprite;
        private set
        {
            if (sprRenderer is not null)
                sprRenderer.Sprite = value;
        }
    }

    /// <summary>The creation step: runs on the piece's first frame, after the code that made it has set it up.</summary>
    protected override void Start()
    {
        Name = "item " + ++_nextId;
        falling = true;
        GenColor(-1, false);
        // the template keeps the gem hidden until now, so no piece is seen before it has its colour
        if (sprRenderer is not null)
            sprRenderer.Enabled = true;
        if (NextType != ItemsTypes.NONE)
        {
            currentType = debugType = NextType;
            NextType = ItemsTypes.NONE;
            Transform.LocalPosition = square.PiecePosition;
            falling = false;
        }
        else if (square.Level.limitType == LIMIT.TIME && GameRandom.Range(0, 28) == 1)
        {
            AddTimeBonus();
        }
        baseScaleX = Transform.LocalScale.X;
        baseScaleY = Transform.LocalScale.Y;
        Created = true;
    }

    protected override void Update()
    {
        COLORView = color;
        // a kind set by hand (in a debugger) is taken on like a special being made
        if (currentType != ItemsTypes.INGREDIENT && debugType != currentType && !IsChangingType)
        {
            NextType = debugType;
            ChangeType();
        }
    }

    /// <summary>A +5 seconds bonus shown on the piece; it flies off when the piece is destroyed.</summary>
    private void AddTimeBonus()
    {
        var bonus = Resources.LoadTemplate(TimeBonusTemplate)?.Instantiate(Transform);
        if (bonus is null)
            return;
        bonus.Name = TimeBonusName;
        bonus.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        bonus.Transform.LocalScale *= 2f;
    }

    public void SetAnimationDestroyingFinished() => animationFinished = true;

    internal static void Reset() => _nextId = 0;
}
