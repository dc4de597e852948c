/*
 * Builds a puppet from flat images that turn about their joints, and the keyframe clips that move
 * it. The constructor makes the tree of pieces: arms, faces and hat hang from the body node and
 * follow its turns, while the feet hang from the figure and stay put. Build then adds the clips to
 * the animator under their names, which is how Play finds them. Dress changes only the sprites, so
 * the same clips serve every skin.
 */
namespace Quabble.Features;

/// <summary>The cut-out puppet that every character skin is drawn for, and its clips. Its node is between its soles.</summary>
public sealed class CharacterRig : Component
{
    /// <summary>
    /// The path's character also passes names from the message table straight to Play, so a clip
    /// renamed here or in the Add methods has to be renamed there too.
    /// </summary>
    public const string Normal = "idle/Normal";
    public const string Blink = "idle/Blink";
    public const string Dance = "idle/Dance";
    public const string JumpStart = "jump/Star_01";
    public const string JumpMid = "jump/Mid";
    public const string JumpEnd = "jump/End";
    public const string Win = "Win/Nice";
    public const string Portal = "Space_Portal/Space_Portal_02";
    public const float Height = 270;

    /// <summary>Every piece is drawn in place on a square sheet of this side, with the soles on one line.</summary>
    private const float Sheet = 400;
    /// <summary>
    /// The sheet's y that becomes height 0. Piece turns a joint on the sheet into a position and a
    /// pivot: arm_left's (112, 250) lands at x 112 - 200 = -88 and y 380 - 250 = 130, with its
    /// pivot at (0.28, 0.375).
    /// </summary>
    private const float Soles = 380;
    private const float ShownScale = 0.76f;

    private readonly Animator animator = new() { BlendSeconds = 0.12f, Reach = Sheet / 2 };
    private readonly Dictionary<string, Image> pieces = [];
    private readonly Dictionary<Face, Image> faces = [];
    private readonly Node figure = new("Figure");
    private readonly Node body;
    private readonly Node leftArm;
    private readonly Node rightArm;
    private readonly Node leftFoot;
    private readonly Node rightFoot;
    private readonly Node hat;

    public CharacterRig()
    {
        (leftFoot, rightFoot) = (figure.Add(Piece("foot_left", 160, 350)).Node, figure.Add(Piece("foot_right", 240, 350)).Node);
        body = figure.Add(new Node("Body"));
        (leftArm, rightArm) = (body.Add(Piece("arm_left", 112, 250)).Node, body.Add(Piece("arm_right", 288, 250)).Node);
        // Children added later are drawn on top, so the torso covers the inner ends of the arms
        // added before it, and the faces and hat come after it.
        body.Add(Piece("body", 200, 360));
        // The enum's names make the sprite names, as Surprised gives face_surprised, so a new face
        // needs a picture in each skin's folder.
        foreach (var face in Enum.GetValues<Face>())
            faces[face] = body.Add(Piece("face_" + face.ToString().ToLowerInvariant(), 200, 215));
        hat = body.Add(Piece("hat", 200, 140)).Node;
    }

    private enum Face
    {
        Normal,
        Blink,
        Happy,
        Sad,
        Surprised,
        Sleepy,
    }

    public void Dress(string skinName)
    {
        foreach (var (name, image) in pieces)
            image.Sprite = Sprite.Load($"skins/characters/{skinName}/{name}");
    }

    public ClipPlayback Play(string clip, bool loop) => animator.Play(clip, loop);

    protected override void Build()
    {
        // The shadow is beside the figure and not in it, so it stays on the ground while the
        // figure leaps or squashes.
        Node.Scaled(ShownScale).With(animator).Holding(new Image("board/shadow") { Mode = ImageMode.Stretch }.Sized(260, 70), figure);
        AddIdles();
        AddJumps();
        AddMoods();
    }

    private void AddIdles()
    {
        Breathing(Clip(Normal, 2.4f, (0, Face.Normal)));
        Breathing(Clip(Blink, 2.4f, (0, Face.Normal), (0.8f, Face.Blink), (0.93f, Face.Normal), (1.15f, Face.Blink), (1.28f, Face.Normal)));
        // Each foot lifts as the body leans: the right at 0.2 and 1 with the body at 7, the left
        // at 0.6 and 1.4 with it at -7. The tracks end on the values they start from, so the loop
        // has no jerk.
        Arms(Clip(Dance, 1.6f, (0, Face.Happy)),
                (0, 0), (0.2f, 55), (0.4f, 10), (0.6f, 55), (0.8f, 10), (1, 55), (1.2f, 10), (1.4f, 55), (1.6f, 0))
            .Rotate(body, (0, 0), (0.2f, 7), (0.6f, -7), (1, 7), (1.4f, -7), (1.6f, 0))
            .MoveY(leftFoot, (0, 0), (0.4f, 0), (0.6f, 20), (0.8f, 0), (1.2f, 0), (1.4f, 20), (1.6f, 0))
            .MoveY(rightFoot, (0, 0), (0.2f, 20), (0.4f, 0), (0.8f, 0), (1, 20), (1.2f, 0));
    }

    private void AddJumps()
    {
        // The three jump clips join end to start: arms at 60 and squash at 1.15 pass from the
        // first to the second, arms at 85 and the hat at 26 from the second to the third. Change
        // both sides of a joint together. The first two last 0.18 + 0.47 = 0.65 seconds, as long
        // as the path character's hop.
        Arms(Clip(JumpStart, 0.18f, (0, Face.Normal)), (0, 0), (0.08f, -15), (0.18f, 60))
            .Squash(figure, (0, 1), (0.08f, 0.8f), (0.18f, 1.15f));
        Arms(Clip(JumpMid, 0.47f, (0, Face.Surprised)), (0, 60), (0.47f, 85))
            .Squash(figure, (0, 1.15f), (0.47f, 1)).MoveY(hat, (0, 0), (0.47f, 26));
        Arms(Clip(JumpEnd, 0.4f, (0, Face.Blink), (0.18f, Face.Happy)), (0, 85), (0.4f, 0))
            .Squash(figure, (0, 1), (0.1f, 0.76f), (0.26f, 1.07f), (0.4f, 1)).MoveY(hat, (0, 26), (0.1f, -8), (0.4f, 0));
        // The figure drops from 220 to the ground in the half second that the path character takes
        // to grow back to full size.
        Arms(Clip(Portal, 0.5f, (0, Face.Surprised)), (0, 85), (0.5f, 40)).Rotate(body, (0, -40), (0.25f, 25), (0.5f, 0))
            .MoveY(figure, (0, 220), (0.5f, 0, Ease.InQuad));
    }

    private void AddMoods()
    {
        Arms(Clip(Win, 0.7f, (0, Face.Happy)), (0, 30), (0.3f, 85), (0.7f, 30))
            .MoveY(figure, (0, 0), (0.1f, 0), (0.35f, 60, Ease.OutQuad), (0.6f, 0, Ease.InQuad))
            .Squash(figure, (0, 0.9f), (0.1f, 0.86f), (0.25f, 1.08f), (0.6f, 1), (0.7f, 0.9f));
        Breathing(Clip("mood/Wave", 1.2f, (0, Face.Happy)))
            .Rotate(rightArm, (0, 55), (0.3f, 90), (0.6f, 55), (0.9f, 90), (1.2f, 55)).Rotate(body, (0, 3), (0.6f, 6), (1.2f, 3));
        // This skips Breathing because it keys its own, heavier squash of the body. The single
        // keys hold the arms and hat in one pose throughout.
        Arms(Clip("mood/Sad", 3, (0, Face.Sad)), (0, -14))
            .Squash(body, (0, 0.95f), (1.2f, 0.99f), (1.8f, 0.92f), (3, 0.95f)).Rotate(hat, (0, 8)).MoveY(hat, (0, -8));
        // The body sinks slowly to -9, starts up to 0 within 0.3 seconds and settles back at -3,
        // where the loop begins.
        Breathing(Clip("mood/Sleep", 3.2f, (0, Face.Sleepy))).Rotate(body, (0, -3), (2.4f, -9), (2.7f, 0), (3.2f, -3)).Rotate(hat, (0, -6));
        Breathing(Clip("mood/Look", 3, (0, Face.Normal), (0.5f, Face.Surprised), (2.4f, Face.Blink), (2.55f, Face.Normal)))
            .Rotate(body, (0, 0), (0.5f, 9), (1.2f, 9), (1.7f, -9), (2.4f, -9), (3, 0));
    }

    /// <param name="x">The piece's joint on the sheet, y down as it was drawn.</param>
    private Image Piece(string name, float x, float y) =>
        pieces[name] = new Image().Named(name).Sized(Sheet).Pivoted(new Vector2(x / Sheet, 1 - y / Sheet)).At(x - Sheet / 2, Soles - y);

    /// <summary>
    /// Keys the visibility of all faces at each expression's time, so exactly one shows and none is
    /// left over from another clip. In Blink, the key at 0.8 hides Normal and shows Blink. The
    /// first expression should be at time 0, as in the clips above, so that the face is set from
    /// the start.
    /// </summary>
    private KeyframeClip Clip(string name, float seconds, params (float Time, Face Face)[] expressions)
    {
        var clip = animator.Add(name, seconds);
        foreach (var (face, image) in faces)
            clip.Show(image, [.. expressions.Select(key => (key.Time, key.Face == face))]);
        return clip;
    }

    /// <summary>
    /// One breath fills the clip, whatever its length: at 2.4 seconds the body is tallest, 1.04, at
    /// 1.2 and back to 1 at the end, ready to loop.
    /// </summary>
    private KeyframeClip Breathing(KeyframeClip clip) => clip.Squash(body, (0, 1), (clip.Length / 2, 1.04f), (clip.Length, 1));

    /// <summary>Raises both arms outwards by the keyed angles.</summary>
    private KeyframeClip Arms(KeyframeClip clip, params Keyframe[] keys) =>
        clip.Rotate(rightArm, keys).Rotate(leftArm, [.. keys.Select(key => key with { Value = -key.Value })]);
}
