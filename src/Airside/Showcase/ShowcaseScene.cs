/*
 * Fills an empty scene with the showcase: light and fog, an orbiting camera with music, the
 * ground, the models and the UI. Build runs these steps in turn and comes to the UI last, because
 * the button and slider callbacks hold on to the plane, the orbit and the audio source made before
 * it. Static and Model turn a mesh into a scene object and mark whether it may be merged into the
 * static batches. What is recoloured or moved in play stays out of them, since the batches'
 * fingerprint covers material and transform.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Audio;
using Airside.Game.Scenes.UiKit;

namespace Airside.Showcase;

/// <summary>
/// A small airport corner that exercises every drawing path: merged static scenery, moving and recoloured
/// models, sky, fog and shadows, and a UI with a panel, a button, a slider, icons and fills.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// The first entry is the blue the airliner's tail is built with. The paint button steps
    /// through these in order and wraps round.
    /// </summary>
    private static readonly Color[] Liveries =
    [
        Color.Hex(0x1F6FC4), Color.Hex(0xE2513B), Color.Hex(0x35B26B), Color.Hex(0xFFC531),
    ];

    /// <summary>
    /// Expects a scene without these objects: nothing is looked up or cleared first, so a second
    /// call on the same scene would add everything again.
    /// </summary>
    public static void Build(Scene scene)
    {
        var env = scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        env.SunDirection = Vector3.Normalize(new Vector3(-0.55f, -1f, 0.45f));
        // The trees stand at most 135 from the ring's centre and the camera orbits at 48, so the
        // models stay nearly free of fog, while the sea's edge, 2000 out, lies far past the fog's
        // end.
        env.FogStart = 180f;
        env.FogEnd = 900f;

        var cam = scene.CreateObject("Main Camera");
        cam.AddComponent<Camera>().FieldOfView = 50f;
        var orbit = cam.AddComponent<OrbitCamera>();
        orbit.Target = new Vector3(0, 4f, 4f);
        // The slider reads this angle as its starting value, so the start is changed here only.
        orbit.Angle = 28f;
        cam.AddComponent<AudioListener>();
        // This source also plays the button's click, as a one-shot over the looping music.
        var music = cam.AddComponent<AudioSource>();
        music.Clip = SoundBank.Music;
        music.Loop = true;
        music.Volume = 0.5f;
        music.PlayOnCreate = true;

        Ground(scene);
        var plane = Model(scene, "Airliner", ShowcaseModels.Airliner(Color.Hex(0x1F6FC4)), new Vector3(2, 0, 6), 205f, false);
        plane.Material.Gloss = 0.45f;
        Model(scene, "Tanker", ShowcaseModels.Tanker(Color.Hex(0xE8A317)), new Vector3(-13, 0, -4), 35f, false).Material.Gloss = 0.3f;
        Model(scene, "Tower", ShowcaseModels.Tower(), new Vector3(-42, 0, 40), 0f, true);
        // Stands on the tower's roof at 27.6. It is not static because a turning model would
        // change the batches' fingerprint.
        var radar = Model(scene, "Radar", ShowcaseModels.Radar(), new Vector3(-42, 27.6f, 40), 0f, false);
        radar.GameObject.AddComponent<Spinner>();
        Model(scene, "Terminal", ShowcaseModels.Terminal(), new Vector3(10, 0, 52), 0f, true).Material.Gloss = 0.2f;
        Model(scene, "Hangar", ShowcaseModels.Hangar(), new Vector3(62, 0, 30), -90f, true);
        // The yaw equals the orbit's starting angle, so the broad side is square to the opening
        // view. The board's lower edge is at 1.7 and the post below reaches 1.8, so they join
        // without a gap.
        var sign = Model(scene, "Stand sign", Primitives.Box(6f, 3f, 0.3f), new Vector3(20, 3.2f, -4), 28f, true);
        sign.Material.Texture = ShowcaseTextures.StandSign;
        Model(scene, "Sign post", Primitives.Cylinder(0.15f, 1.8f, 8), new Vector3(20, 0.9f, -4), 0f, true);
        // A fixed seed gives the same trees on each run.
        var rng = new Random(7);
        for (var i = 0; i < 26; i++)
        {
            var a = i / 26f * MathF.Tau;
            // The radius runs from 95 to 135, and z is then squeezed to 0.8 and shifted by 20, so
            // the ring is an oval around the buildings.
            var r = 95f + (float)rng.NextDouble() * 40f;
            var pos = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r * 0.8f + 20f);
            // Keeps trees off the runway, which covers z from -55 to -25, with 5 to spare on both
            // sides: z = -58 is skipped, z = -62 is kept. A skipped tree draws no height, so
            // changing this test also changes the random numbers of the trees after it.
            if (MathF.Abs(pos.Z + 40f) < 20f) continue;
            Model(scene, $"Tree {i}", ShowcaseModels.Tree(5f + (float)rng.NextDouble() * 4f), pos, 0f, true);
        }
        BuildUi(scene, plane, orbit, music);
    }

    private static void Ground(Scene scene)
    {
        Static(scene, "Sea", Primitives.Plane(4000f, 4000f), new Vector3(0, -0.6f, 0), Color.Hex(0x2F8FC0)).Material.Gloss = 0.8f;
        Static(scene, "Island", Primitives.Cylinder(260f, 1f, 48), new Vector3(0, -0.5f, 10f), Color.Hex(0xE6D7A8));
        Static(scene, "Grass", Primitives.Cylinder(250f, 1f, 48), new Vector3(0, -0.45f, 10f), Color.Hex(0x7DBA4F));
        Static(scene, "Apron", Primitives.Box(150f, 0.08f, 60f), new Vector3(10f, 0.04f, 16f), Color.Hex(0xB4B7B6));
        // White, because the runway's colours are already in its vertices.
        Static(scene, "Runway", ShowcaseModels.Runway(420f, 30f), new Vector3(0, 0.02f, -40f), Color.White);
        Static(scene, "Taxiway", Primitives.Box(18f, 0.09f, 30f), new Vector3(-20f, 0.045f, -12f), Color.Hex(0x5A5F64));
        // Six lines, from -60 to 70, all within the apron, which spans -65 to 85.
        for (var x = -60; x <= 70; x += 26)
            Static(scene, "Stand line", Primitives.Box(0.35f, 0.02f, 26f), new Vector3(x, 0.1f, 20f), Color.Hex(0xF2C744));
    }

    /// <summary>
    /// Gives the object a material of its own in the given colour, for plain primitives.
    /// </summary>
    private static MeshRenderer Static(Scene scene, string name, Mesh mesh, Vector3 pos, Color color)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = pos;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color);
        r.IsStatic = true;
        return r;
    }

    /// <summary>
    /// Sets no material, since these meshes bring their own vertex colours; callers adjust gloss or
    /// texture on the returned renderer. The yaw is in degrees.
    /// </summary>
    private static MeshRenderer Model(Scene scene, string name, Mesh mesh, Vector3 pos, float yaw, bool isStatic)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = pos;
        obj.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.IsStatic = isStatic;
        return r;
    }

    /// <summary>
    /// Offsets in the panel are measured from its top, so the rows follow one another by hand: the
    /// button ends at 176, the slider at 270 and the last row at 382, 28 above the panel's lower
    /// edge. A taller row means moving those below it.
    /// </summary>
    private static void BuildUi(Scene scene, MeshRenderer plane, OrbitCamera orbit, AudioSource sound)
    {
        var canvas = UiFactory.Canvas(scene, "Showcase UI").Transform;
        var panel = UiFactory.Panel(canvas, "Panel", new Vector2(0, 0), new Vector2(400, 410), new Vector2(28, 28)).Transform;
        UiFactory.Label(panel, "Title", "Airside", UiFonts.Heading, new Vector2(0.5f, 0), new Vector2(360, 56), new Vector2(0, 18), bold: true, align: TextAlign.Left);
        UiFactory.Label(panel, "Subtitle", "Lit, shadowed and merged scenery", UiFonts.Small, new Vector2(0.5f, 0), new Vector2(360, 30), new Vector2(0, 70), UiPalette.TextMuted, TextAlign.Left);

        var livery = 0;
        var paint = UiFactory.Button(panel, "Paint", "Paint plane", ButtonStyle.Primary, new Vector2(0.5f, 0), new Vector2(352, 64), new Vector2(0, 112), UiSprites.Icon("plane"));
        // The index moves before it is used, so the first click shows the second livery and the
        // fourth click the first. Mixing 0.55 of the livery into white keeps the tint pale: a
        // channel at 0 comes out at 0.45.
        paint.AddClick(() =>
        {
            sound.PlayOneShot(SoundBank.Click);
            livery = (livery + 1) % Liveries.Length;
            plane.Material.Color = Color.Lerp(Color.White, Liveries[livery], 0.55f);
        });

        UiFactory.Label(panel, "Orbit label", "Camera", UiFonts.Body, new Vector2(0.5f, 0), new Vector2(352, 30), new Vector2(0, 200), align: TextAlign.Left);
        var slider = SliderWidget(panel, new Vector2(0, 244), new Vector2(340, 26));
        // The range is set before the value, and the value before the callback is added, so the
        // handle starts at the camera's angle without a change being reported.
        slider.MinValue = 0f;
        slider.MaxValue = 360f;
        slider.SetWithoutNotify(orbit.Angle);
        // Setting the angle is enough, as the orbit places the camera again in each late update.
        slider.AddChange(v => orbit.Angle = v);

        var bar = UiFactory.Panel(panel, "Bar back", new Vector2(0.5f, 0), new Vector2(352, 12), new Vector2(0, 294), Color.Hex(0x050D18, 0.6f));
        bar.Shadow = false;
        bar.Outline = null;
        bar.CornerRadius = 6;
        var fill = UiFactory.Icon(bar.Transform, "Bar fill", UiSprites.Panel, new Vector2(0.5f, 0.5f), new Vector2(352, 12), color: UiPalette.Success);
        fill.CornerRadius = 6;
        fill.Fill = FillMethod.Horizontal;
        // A fixed amount that only shows the horizontal fill; nothing updates it.
        fill.FillAmount = 0.62f;

        // Shares a 352 wide row with the picture: the button spans -176 to 54 and the picture 73
        // to 177.
        var locked = UiFactory.Button(panel, "Locked", "Locked", ButtonStyle.Secondary, new Vector2(0.5f, 0), new Vector2(230, 52),
            new Vector2(-61, 330), UiSprites.Lock, UiFonts.Body);
        locked.Interactable = false;
        var thumb = panel.GameObject.CreateChild("Sign picture");
        thumb.AddComponent<UIRect>().Place(new Vector2(0.5f, 0), new Vector2(104, 52), new Vector2(125, 330));
        thumb.AddComponent<RawImage>().Texture = ShowcaseTextures.StandSign;

        IconRow(canvas);
    }

    /// <summary>
    /// Builds the track, fill and handle and hands the last two to the Slider through FillRect and
    /// HandleRect. The Slider sits on the track's object, so the track is the only part left to
    /// take the pointer.
    /// </summary>
    private static Slider SliderWidget(Transform parent, Vector2 offset, Vector2 size)
    {
        var obj = parent.GameObject.CreateChild("Camera slider");
        obj.AddComponent<UIRect>().Place(new Vector2(0.5f, 0), size, offset);
        var track = obj.AddComponent<Image>();
        track.Sprite = UiSprites.Panel;
        track.Color = Color.Hex(0x050D18, 0.6f);
        track.CornerRadius = size.Y / 2;
        var slider = obj.AddComponent<Slider>();
        slider.TargetGraphic = track;

        var fillObj = obj.CreateChild("Fill");
        var fillRect = fillObj.AddComponent<UIRect>();
        // Anchors at both corners with no extra size stretch the fill over the whole track.
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        fillRect.Size = Vector2.Zero;
        var fill = fillObj.AddComponent<Image>();
        fill.Color = UiPalette.Secondary;
        fill.CornerRadius = size.Y / 2;
        fill.RaycastTarget = false;
        slider.FillRect = fillRect;

        var handleObj = obj.CreateChild("Handle");
        var handleRect = handleObj.AddComponent<UIRect>();
        // Wider than the track is high, by 8 on each side: a 26 high track gets a 42 wide handle.
        handleRect.Place(new Vector2(0, 0.5f), new Vector2(size.Y + 16, size.Y + 16), pivot: new Vector2(0.5f, 0.5f));
        var handle = handleObj.AddComponent<Image>();
        handle.Sprite = new Sprite("circle");
        handle.Color = UiPalette.Text;
        handle.Shadow = true;
        handle.RaycastTarget = false;
        slider.HandleRect = handleRect;
        return slider;
    }

    private static void IconRow(Transform canvas)
    {
        string[] names =
        [
            "pause", "play", "back", "lock", "wheel", "left", "right", "up", "down",
            "pedal-gas", "pedal-brake", "seatbelt", "key", "star",
        ];
        const float cell = 62f;
        var row = UiFactory.Panel(canvas, "Icons", new Vector2(0.5f, 1f), new Vector2(names.Length * cell + 24, cell + 24),
            new Vector2(0, -24)).Transform;
        for (var i = 0; i < names.Length; i++)
        {
            // Centres the row on the panel: with 14 icons of 62, x runs from -403 to 403.
            var x = -names.Length * cell / 2f + cell * (i + 0.5f);
            var back = UiFactory.Icon(row, names[i] + " back", new Sprite("circle"), new Vector2(0.5f, 0.5f), new Vector2(cell - 8, cell - 8), new Vector2(x, 0), UiPalette.PanelLight);
            back.RaycastTarget = false;
            // Index 13 is the star, the last name; a name put in before it would move the accent
            // colour to another icon.
            UiFactory.Icon(row, names[i], UiSprites.Icon(names[i]), new Vector2(0.5f, 0.5f), new Vector2(cell * 0.56f, cell * 0.56f), new Vector2(x, 0), i == 13 ? UiPalette.Accent : UiPalette.Text);
        }
        var ring = UiFactory.Icon(canvas, "Progress", new Sprite("ring"), new Vector2(1, 0), new Vector2(110, 110), new Vector2(-40, 40), UiPalette.Accent);
        ring.Fill = FillMethod.Radial;
        // The label below repeats this amount as text, so change both together.
        ring.FillAmount = 0.7f;
        UiFactory.Label(ring.Transform, "Percent", "70%", UiFonts.Body, new Vector2(0.5f, 0.5f), new Vector2(100, 40), bold: true);
    }
}
