using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Menus;
using static Fistfall.Content.Menus.MenuWidgets;

namespace Fistfall.Content.Menus;

/// <summary>
/// The first two scenes. The boot scene (build index 0) already shows the splash picture, so the very first
/// frame is the game's name, and hands over at once; the splash (build index 1) holds while the sounds, clips and
/// portraits are made behind it and opens the main menu when they are done (a run that must repeat frame for frame
/// holds 4 s instead); a key or a click skips it. Both are UI only, so they cost
/// next to nothing to build and draw.
/// </summary>
public static class SplashScene
{
    public const string BootName = "Boot";
    public const string Name = "Splash";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(BootName, MenuScenes.BootIndex, BuildBoot);
        scenes.Register(Name, MenuScenes.SplashIndex, Build);
    }

    public static void BuildBoot(Scene scene)
    {
        Look(scene, withBar: false);
        // The advertising facade survives from here on, before anything asks for a banner.
        if (AdsManager.Instance == null) scene.Create("AdsManager").AddComponent(new AdsManager());
        scene.Create("Boot").AddComponent(new splashsc());
    }

    public static void Build(Scene scene)
    {
        Look(scene, withBar: true);
        var chain = scene.Create("Splash");
        var clock = chain.AddComponent(new startt());
        chain.AddComponent(new WarmupStarter());
        var studio = scene.Create("Portrait studio").AddComponent(new PortraitStudio());
        // The splash covers the sounds, clips and portraits being made: it leaves when they are, where the run may.
        if (scene.World.Resources.Load<SplashPace>(SplashPace.ResourceName) is { FollowWork: true })
            clock.workDone = () => ContentWarmup.IsDone && studio.IsDone;
        scene.Create("AdInitialize").AddComponent(new adInitialize());
    }

    private static GameObject Look(Scene scene, bool withBar)
    {
        var look = scene.World.Render;
        look.Sky = null;
        look.FogEnabled = false;
        look.AmbientColor = new Engine.Color(0.55f, 0.55f, 0.62f);
        look.RimStrength = 0.35f;
        var light = scene.Create("Key light");
        light.Transform.Rotation = MathX.LookRotation(new Vector3(-0.3f, -0.45f, -1f));
        light.AddComponent(new Engine.Rendering.DirectionalLight { Intensity = 1.15f, Color = new Engine.Color(1f, 0.95f, 0.88f), CastShadows = false });

        var root = scene.Add(Canvas("Splash screen", 0));
        Image(root, "Backdrop", UiRect.Stretch(), Engine.Color.FromHex("#0d0f16"));
        Image(root, "Band", new UiRect { AnchorMin = new(0f, 0.5f), AnchorMax = new(1f, 0.5f), SizeDelta = new(0f, 230f) }, Engine.Color.FromHex("#161a26"));
        Image(root, "Stripe", new UiRect { AnchorMin = new(0f, 0.5f), AnchorMax = new(1f, 0.5f), AnchoredPosition = new(0f, 118f), SizeDelta = new(0f, 6f) }, Red);
        Image(root, "Stripe", new UiRect { AnchorMin = new(0f, 0.5f), AnchorMax = new(1f, 0.5f), AnchoredPosition = new(0f, -118f), SizeDelta = new(0f, 6f) }, Red);
        Label(root, "Title", "FISTFALL", Centred(0f, -20f, 1100f, 150f), 150f, Gold, shadow: 6f);
        Label(root, "Tagline", "STREET BRAWLER", Centred(0f, 72f, 800f, 40f), 32f, TextColor);
        if (withBar)
        {
            var fill = Bar(root, "Warm-up", Pinned(new Vector2(0.5f, 1f), 0f, -70f, 420f, 8f), Steel, Gold);
            root.AddComponent(new SplashProgress { fill = fill });
            Label(root, "Hint", "Getting the street ready", Pinned(new Vector2(0.5f, 1f), 0f, -100f, 600f, 30f), 22f, Dim, shadow: 0f);
            Label(root, "Skip", "Any key to skip", Pinned(new Vector2(0.5f, 1f), 0f, -36f, 600f, 24f), 17f, Dim * new Engine.Color(1f, 1f, 1f, 0.7f), shadow: 0f);
        }
        return root;
    }
}
