/*
 * Turns a board size into a Template whose delegate assembles a whole board: root object, posts,
 * faces and the network's own component. The framed-panel networks share BuildShape, which plants
 * the posts and calls BuildFace for each face; their delegates then fill the component's
 * listAdInfo from the returned renderers. AdMy goes its own way, building a frame of separate
 * pieces around a world-space canvas and sharing only the size, height and post helpers. No
 * mutable state is kept here: textures and the tap layer arrive through Art, and each build
 * creates its own objects and materials.
 */
using Engine;
using Platform.AdBoards;

namespace mygame.sdk;

/// <summary>
/// The board templates of every network: a framed panel per face on posts that stand at the board's origin,
/// the ad face on the front (+Z, towards what the board faces) with the SDK's component and a tap collider,
/// the house default face on the back. Each template also copies itself for the pools.
/// </summary>
public static class AdBoardTemplates
{
    /// <summary>Height of a panel's lower edge above the board's origin.</summary>
    public const float PostHeight = 1.1f;

    /// <summary>
    /// Added on both sides of a face, so a face 3 units wide gets a frame 3.16 wide.
    /// </summary>
    const float frameBorder = 0.08f;
    /// <summary>
    /// Also sets how far single-face posts stand behind the panel and how far prism faces are
    /// pushed outwards, so changing it moves more than the frame's thickness.
    /// </summary>
    const float frameDepth = 0.1f;
    const float postWidth = 0.14f;
    /// <summary>
    /// Measured in the frame's local space, where the cube's surface lies at 0.5. Scaled by the
    /// frame depth of 0.1, 0.51 becomes 0.051 units, which leaves the picture 0.001 in front of the
    /// frame. At 0.5 the two surfaces would coincide and flicker.
    /// </summary>
    const float faceOffset = 0.51f;

    /// <summary>
    /// These pairs become the CreativeTop and CreativeBottom of a network's placements; the video
    /// pair is taken for Size4x3Video only.
    /// </summary>
    static readonly Color gadsmeTop = new(0.95f, 0.25f, 0.55f);
    static readonly Color gadsmeBottom = new(1f, 0.6f, 0.15f);
    static readonly Color gadsmeVideoTop = new(0.45f, 0.2f, 0.9f);
    static readonly Color gadsmeVideoBottom = new(0.1f, 0.8f, 0.95f);
    static readonly Color advertyTop = new(0.1f, 0.75f, 0.7f);
    static readonly Color advertyBottom = new(0.15f, 0.3f, 0.85f);
    static readonly Color advertyVideoTop = new(0.55f, 0.85f, 0.2f);
    static readonly Color advertyVideoBottom = new(0.05f, 0.5f, 0.45f);

    /// <summary>Width and height of one face in world units.</summary>
    public static Vector2 FaceSize(AdCanvasSize size) => size switch
    {
        AdCanvasSize.Size32x5 => new Vector2(6.4f, 1f),
        AdCanvasSize.Size4x3Video => new Vector2(3.2f, 2.4f),
        AdCanvasSize.Size300x600 => new Vector2(1.5f, 3f),
        AdCanvasSize.Size960x540 => new Vector2(3.84f, 2.16f),
        _ => new Vector2(3f, 2.5f),
    };

    /// <summary>Pixel size of the creatives a face of that size receives.</summary>
    public static (int Width, int Height) CreativePixels(AdCanvasSize size) => size switch
    {
        AdCanvasSize.Size32x5 => (512, 80),
        AdCanvasSize.Size4x3Video => (256, 192),
        AdCanvasSize.Size300x600 => (160, 320),
        AdCanvasSize.Size960x540 => (288, 162),
        _ => (240, 200),
    };

    /// <summary>
    /// Size_3f_6x5 has no case of its own in FaceSize or CreativePixels, so each of its three faces
    /// takes the default 3 by 2.5 units and 240 by 200 pixels.
    /// </summary>
    public static int FaceCount(AdCanvasSize size) => size == AdCanvasSize.Size_3f_6x5 ? 3 : 1;

    /// <summary>The shared pictures and the layer of the tap colliders.</summary>
    public sealed record Art(Texture2D DefaultTexture, Texture2D IdleTexture, int Layer);

    /// <summary>
    /// The delegate reads size and art when it runs, and each run builds a separate tree. Every ad
    /// face gets its own GadsmePlacement, and the matching GadsmeInfo ties that placement to the
    /// face and back renderers.
    /// </summary>
    public static Template Gadsme(AdCanvasSize size, Art art) => new($"Gadsme {size}", () =>
    {
        var video = size == AdCanvasSize.Size4x3Video;
        var (w, h) = CreativePixels(size);
        var shape = BuildShape($"GadsmeBoard {size}", size, art);
        var board = shape.Root.AddComponent<GadsmeObject>();
        board.adType = size;
        // The posts must be in this list for setStatusObj to switch them on and off with the
        // board.
        board.listObBoard.AddRange(shape.Decorations);
        for (var i = 0; i < shape.Faces.Count; i++)
        {
            var f = shape.Faces[i];
            var p = f.Face.GameObject.AddComponent<GadsmePlacement>();
            // The face index keeps the ids of one board distinct: the three-faced board gets
            // gadsme-3f_6x5-0 to gadsme-3f_6x5-2. Boards of the same size repeat the same ids.
            p.PlacementId = $"gadsme-{Slug(size)}-{i}";
            p.IsVideo = video;
            p.CreativeWidth = w;
            p.CreativeHeight = h;
            p.CreativeTop = video ? gadsmeVideoTop : gadsmeTop;
            p.CreativeBottom = video ? gadsmeVideoBottom : gadsmeBottom;
            board.listAdInfo.Add(new GadsmeInfo { mesh = f.Face, defaultMesh = f.Back, placement = p });
        }
        return shape.Root;
    });

    /// <summary>
    /// Follows the Gadsme steps, but the AdvertyUnit is reachable only through the face's game
    /// object, because BaseAdInfo is given just the two renderers.
    /// </summary>
    public static Template Adverty(AdCanvasSize size, Art art) => new($"Adverty {size}", () =>
    {
        var video = size == AdCanvasSize.Size4x3Video;
        var (w, h) = CreativePixels(size);
        var shape = BuildShape($"AdvertyBoard {size}", size, art);
        var board = shape.Root.AddComponent<AdvertyObject>();
        board.adType = size;
        board.listObBoard.AddRange(shape.Decorations);
        for (var i = 0; i < shape.Faces.Count; i++)
        {
            var f = shape.Faces[i];
            var unit = f.Face.GameObject.AddComponent<AdvertyUnit>();
            unit.UnitId = $"adverty-{Slug(size)}-{i}";
            unit.IsVideo = video;
            unit.CreativeWidth = w;
            unit.CreativeHeight = h;
            unit.CreativeTop = video ? advertyVideoTop : advertyTop;
            unit.CreativeBottom = video ? advertyVideoBottom : advertyBottom;
            board.listAdInfo.Add(new BaseAdInfo { mesh = f.Face, defaultMesh = f.Back });
        }
        return shape.Root;
    });

    /// <summary>
    /// Faces get no placement component or creative size here; the board knows them only through
    /// the renderers in its GoogleInfo entries.
    /// </summary>
    public static Template Google(AdCanvasSize size, Art art) => new($"Google {size}", () =>
    {
        var shape = BuildShape($"GoogleBoard {size}", size, art);
        var board = shape.Root.AddComponent<GoogleObject>();
        board.adType = size;
        board.listObBoard.AddRange(shape.Decorations);
        foreach (var f in shape.Faces) board.listAdInfo.Add(new GoogleInfo { mesh = f.Face, defaultMesh = f.Back });
        return shape.Root;
    });

    /// <summary>
    /// The format is stored on the board as a whole, so all faces of one board share it.
    /// </summary>
    public static Template Bidstack(AdCanvasSize size, BidstackPlacementType format, Art art) => new($"Bidstack {size}", () =>
    {
        var shape = BuildShape($"BidstackBoard {size}", size, art);
        var board = shape.Root.AddComponent<BidstackObject>();
        board.adType = size;
        board.placementType = format;
        board.listObBoard.AddRange(shape.Decorations);
        foreach (var f in shape.Faces) board.listAdInfo.Add(new BidstackInfo { mesh = f.Face, defaultMesh = f.Back });
        return shape.Root;
    });

    /// <summary>
    /// Built without back faces, so FaceParts.Back is null and only mesh is filled in.
    /// </summary>
    public static Template Test(AdCanvasSize size, Art art) => new($"Test {size}", () =>
    {
        var shape = BuildShape($"TestBoard {size}", size, art, withBack: false);
        var board = shape.Root.AddComponent<AdTestObject>();
        board.adType = size;
        board.listObBoard.AddRange(shape.Decorations);
        foreach (var f in shape.Faces) board.listAdInfo.Add(new AdTestInfo { mesh = f.Face });
        return shape.Root;
    });

    /// <summary>An AdMy board: a frame laid out by <see cref="AdMyFaceSize"/> around a world-space canvas with the native-ad view.</summary>
    public static Template AdMy(AdCanvasSize size, Art art) => new($"AdMy {size}", () =>
    {
        var face = FaceSize(size);
        var root = new GameObject($"AdMyBoard {size}");
        var board = root.AddComponent<AdMyObject>();
        board.adType = size;
        var posts = Posts(root.Transform, size, face);
        board.listObBoard.AddRange(posts);

        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform, false);
        // The panel's origin is its centre, so half the face height is added: a face 2.5 high sits
        // at 1.1 + 1.25 = 2.35.
        panel.Transform.LocalPosition = new Vector3(0f, PostHeight + face.Y / 2f, 0f);
        var layout = panel.AddComponent<AdMyFaceSize>();
        layout.sizeAd = face;
        // All the pieces are assigned before setSize is called, since the layout works on these
        // references.
        layout.center = Piece("Center", panel.Transform, false);
        layout.connerTL = Piece("Corner TL", panel.Transform, false);
        layout.connerTR = Piece("Corner TR", panel.Transform, false);
        layout.connerBL = Piece("Corner BL", panel.Transform, false);
        layout.connerBR = Piece("Corner BR", panel.Transform, false);
        layout.top = Piece("Top", panel.Transform, false);
        layout.buttom = Piece("Bottom", panel.Transform, false);
        layout.left = Piece("Left", panel.Transform, true);
        layout.right = Piece("Right", panel.Transform, true);
        layout.setSize(face);

        var canvasObject = new GameObject("Canvas");
        canvasObject.Transform.SetParent(panel.Transform, false);
        canvasObject.Transform.LocalPosition = new Vector3(0f, 0f, 0.06f);
        // Turned half round so that the canvas reads from the board's front, +Z; the 0.06 offset
        // above puts it ahead of the panel's centre plane.
        canvasObject.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        var canvasRect = RectTransform.Of(canvasObject);
        // The factor of 100 is undone by the 0.01 scale below. A 3 by 2.5 face gives a rect of 250
        // by 200, which is 2.5 by 2 world units and leaves a quarter unit for the frame on each
        // side.
        canvasRect.SizeDelta = new Vector2(face.X - 0.5f, face.Y - 0.5f) * 100f;
        canvasObject.Transform.LocalScale = new Vector3(0.01f);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;

        var view = UiBuilder.Stretched("NativeView", canvasObject.Transform);
        UiBuilder.Image(view, null, new Color(0.95f, 0.95f, 0.97f), true);
        view.AddComponent<AdMyNativeOb>().adOb = board;
        board.listAdInfo.Add(new AdMyInfo { face = view, cvAd = canvas });
        return root;
    });

    // A half-unit cube, so that the frame layout's scales give the pieces their sizes; side bars lie along the vertical.
    static GameObject Piece(string name, Transform parent, bool vertical)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(parent, false);
        if (vertical) holder.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        // The cube is a child so that its own half scale survives when the layout sets the scale
        // of the holder.
        var cube = Primitives.Create(PrimitiveType.Cube, name + " Mesh", new Color(0.16f, 0.17f, 0.22f));
        cube.Transform.SetParent(holder.Transform, false);
        cube.Transform.LocalScale = new Vector3(0.5f);
        return holder;
    }

    /// <summary>The renderers of one face: its frame (the face's parent), the ad face and the default face behind.</summary>
    sealed record FaceParts(Renderer Frame, Renderer Face, Renderer? Back);

    /// <summary>
    /// What BuildShape hands to a network's delegate; Faces is in build order, so its index matches
    /// the number in the face names.
    /// </summary>
    sealed record Shape(GameObject Root, List<GameObject> Decorations, List<FaceParts> Faces);

    /// <summary>
    /// Lays out posts and faces but adds no network component; the caller does that on Root. With
    /// one face the apothem is 0 and the yaw is nothing, so the panel stands at the origin facing
    /// +Z. With three, the yaws are 0, 120 and 240 degrees, and a width of 3 gives 3 / (2 × 1.732)
    /// + 0.1, about 0.966 units from the pole's axis.
    /// </summary>
    static Shape BuildShape(string name, AdCanvasSize size, Art art, bool withBack = true)
    {
        var face = FaceSize(size);
        var root = new GameObject(name);
        var decorations = Posts(root.Transform, size, face);
        var faces = new List<FaceParts>();
        var count = FaceCount(size);
        // Three faces stand around the pole as a triangular prism.
        var apothem = count == 3 ? face.X / (2f * MathF.Tan(MathF.PI / 3f)) + frameDepth : 0f;
        for (var i = 0; i < count; i++)
        {
            var yaw = Rotation.Euler(0f, 360f * i / count, 0f);
            faces.Add(BuildFace(root.Transform, i, face, Vector3.Transform(new Vector3(0f, 0f, apothem), yaw), yaw, art, withBack));
        }
        return new Shape(root, decorations, faces);
    }

    /// <summary>
    /// Hangs the ad quad and the optional back quad under the frame cube, so both inherit its
    /// position, yaw and non-uniform scale. Their local values are therefore fractions of the
    /// frame, not world units.
    /// </summary>
    static FaceParts BuildFace(Transform root, int index, Vector2 size, Vector3 offset, Quaternion yaw, Art art, bool withBack)
    {
        var frameSize = new Vector3(size.X + frameBorder * 2f, size.Y + frameBorder * 2f, frameDepth);
        var frame = Primitives.Create(PrimitiveType.Cube, $"Frame {index}");
        frame.Transform.SetParent(root, false);
        // Centres the cube so that the face's lower edge is at PostHeight; the border reaches 0.08
        // below that.
        frame.Transform.LocalPosition = offset + new Vector3(0f, PostHeight + size.Y / 2f, 0f);
        frame.Transform.LocalRotation = yaw;
        frame.Transform.LocalScale = frameSize;
        var frameRenderer = frame.GetComponent<MeshRenderer>()!;
        frameRenderer.SharedMaterial = AdBoardArt.FrameMaterial();

        // The quad faces -Z; turned half round it faces the board's front.
        var ad = Primitives.Create(PrimitiveType.Quad, $"Face {index}");
        ad.Transform.SetParent(frame.Transform, false);
        ad.Transform.LocalPosition = new Vector3(0f, 0f, faceOffset);
        ad.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        // Dividing by the frame size cancels the inherited scale: 3 / 3.16 of a frame 3.16 wide is
        // 3 units again.
        ad.Transform.LocalScale = new Vector3(size.X / frameSize.X, size.Y / frameSize.Y, 1f);
        ad.Layer = art.Layer;
        var adRenderer = ad.GetComponent<MeshRenderer>()!;
        // FaceMaterial returns a new material per call, so a texture set on one face's material
        // does not appear on the other faces of this build.
        adRenderer.SharedMaterial = AdBoardArt.FaceMaterial(art.IdleTexture, "adcanvas-face");
        // Sized in the quad's local space, so it covers exactly the face and not the border. The
        // depth shrinks with the frame's scale, to 0.05 × 0.1 = 0.005 units.
        ad.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.05f);

        MeshRenderer? backRenderer = null;
        if (withBack)
        {
            var back = Primitives.Create(PrimitiveType.Quad, $"Default Face {index}");
            back.Transform.SetParent(frame.Transform, false);
            // Needs no turn, as the quad already faces -Z, away from the board's front.
            back.Transform.LocalPosition = new Vector3(0f, 0f, -faceOffset);
            back.Transform.LocalScale = new Vector3(size.X / frameSize.X, size.Y / frameSize.Y, 1f);
            backRenderer = back.GetComponent<MeshRenderer>()!;
            backRenderer.SharedMaterial = AdBoardArt.FaceMaterial(art.DefaultTexture, "adcanvas-default-face");
        }
        return new FaceParts(frameRenderer, adRenderer, backRenderer);
    }

    // The posts are the board's decorations: hidden with the board, and when a caller asks for a bare panel.
    static List<GameObject> Posts(Transform root, AdCanvasSize size, Vector2 face)
    {
        var posts = new List<GameObject>();
        var material = AdBoardArt.PostMaterial();
        // A prism has no free side for posts behind a panel, so one thicker pole runs up its
        // middle to the top of the faces: 1.1 + 2.5 = 3.6 units.
        if (FaceCount(size) > 1)
        {
            posts.Add(Post(root, "Pole", Vector3.Zero, postWidth * 1.6f, PostHeight + face.Y, material));
            return posts;
        }
        // The distance from each side edge to its post; the wide 32x5 face gets posts at 3.2 - 0.8
        // = 2.4 from the middle, a 3-unit face at 1.15.
        var inset = size == AdCanvasSize.Size32x5 ? 0.8f : 0.35f;
        var half = MathF.Max(0f, face.X / 2f - inset);
        // Posts end a quarter of the way up the face, enough to overlap the panel from behind.
        var height = PostHeight + face.Y * 0.25f;
        // Two posts closer than this to the middle would crowd each other, so a face narrower than
        // 1.3 units gets a single one. Size300x600, at 1.5 wide, still gets two, at 0.4 either
        // side.
        if (half < 0.3f) posts.Add(Post(root, "Post", new Vector3(0f, 0f, -frameDepth), postWidth, height, material));
        else
        {
            posts.Add(Post(root, "Post L", new Vector3(-half, 0f, -frameDepth), postWidth, height, material));
            posts.Add(Post(root, "Post R", new Vector3(half, 0f, -frameDepth), postWidth, height, material));
        }
        return posts;
    }

    /// <summary>
    /// Takes the foot rather than the centre. Both the lift and the vertical scale are half the
    /// height, which fits a cylinder mesh two units tall centred on its origin.
    /// </summary>
    static GameObject Post(Transform root, string name, Vector3 foot, float width, float height, Material material)
    {
        var post = Primitives.Create(PrimitiveType.Cylinder, name);
        post.Transform.SetParent(root, false);
        post.Transform.LocalPosition = foot + new Vector3(0f, height / 2f, 0f);
        post.Transform.LocalScale = new Vector3(width, height / 2f, width);
        post.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        return post;
    }

    /// <summary>
    /// Makes the size part of the unit ids: Size4x3Video becomes 4x3video, and Size_3f_6x5 becomes
    /// 3f_6x5 once the leading underscore is trimmed. Renaming an enum member therefore changes the
    /// ids.
    /// </summary>
    static string Slug(AdCanvasSize size) => size.ToString().ToLowerInvariant().Replace("size", "").Trim('_');
}
