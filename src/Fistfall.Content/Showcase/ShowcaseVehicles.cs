/*
 * Models three vehicles as trees of simple coloured meshes under one root object each. Each public
 * method makes a new root that belongs to no scene yet, adds the body parts through Part, then
 * leaves the lamps and wheels to shared helpers, and the caller places the result. All of them use
 * the same local frame: nose toward +x, width along z, and y = 0 where the tyres touch the ground.
 * Parts overlap on purpose, and small differences in size decide which colour shows.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Showcase;

/// <summary>The three rides of the showcase, built from boxes, cylinders and spheres: a delivery van, a muscle coupe and a pickup.</summary>
public static class ShowcaseVehicles
{
    /// <summary>
    /// Colours the rides share; each paint colour is local to its own method.
    /// </summary>
    private static readonly Color Tyre = Color.FromHex("#1c1c1f");
    private static readonly Color Rim = Color.FromHex("#c9ccd2");
    private static readonly Color Glass = Color.FromHex("#2b3f55");
    private static readonly Color Chrome = Color.FromHex("#e4e6ea");
    private static readonly Color HeadLamp = Color.FromHex("#fff4c2");
    private static readonly Color TailLamp = Color.FromHex("#ff3b30");

    /// <summary>A boxy van with a sliding-door line and a roof rack; nose toward +x.</summary>
    public static GameObject Van()
    {
        var v = new GameObject("Delivery Van");
        var body = Color.FromHex("#f2b134");
        // Spans x from -2.3 to 2.3 and y from 0.3 to 2.2. The other parts are placed against these
        // faces, so resizing the body means moving them too.
        Part(v, "Body", Mesh.Box, body, new Vector3(0f, 1.25f, 0f), new Vector3(4.6f, 1.9f, 2f));
        // Larger than the body by 0.02 in length and width, so it stands 0.01 out of each side. At
        // equal size the two surfaces would coincide and flicker.
        Part(v, "Stripe", Mesh.Box, Color.FromHex("#2d2a32"), new Vector3(0f, 1.1f, 0f), new Vector3(4.62f, 0.18f, 2.02f));
        // Reaches x = 2.325, just past the nose at 2.3, and is narrower than the body, so it shows
        // only at the front.
        Part(v, "Windscreen", Mesh.Box, Glass, new Vector3(2.05f, 1.75f, 0f), new Vector3(0.55f, 0.7f, 1.86f));
        // One box through the whole van makes the windows on both sides: it is 2.03 wide against
        // the body's 2.
        Part(v, "SideWindow", Mesh.Box, Glass, new Vector3(1.3f, 1.75f, 0f), new Vector3(0.8f, 0.55f, 2.03f));
        // Slightly wider than the stripe, 2.03 against 2.02, so the line runs unbroken across it.
        Part(v, "DoorLine", Mesh.Box, Color.FromHex("#b5812a"), new Vector3(-0.2f, 1.3f, 0f), new Vector3(0.04f, 1.5f, 2.03f));
        Part(v, "Rack", Mesh.Box, Chrome, new Vector3(-0.3f, 2.25f, 0f), new Vector3(3.2f, 0.08f, 1.7f));
        Part(v, "Bumper", Mesh.Box, Chrome, new Vector3(2.35f, 0.45f, 0f), new Vector3(0.15f, 0.25f, 2.05f));
        Lamps(v, 2.31f, 1.0f, 0.75f);
        Wheels(v, 1.5f, -1.5f, 0.95f, 0.42f);
        return v;
    }

    /// <summary>A long, low two-door with a bonnet scoop and twin stripes.</summary>
    public static GameObject Coupe()
    {
        var v = new GameObject("Street Coupe");
        var body = Color.FromHex("#c81d25");
        Part(v, "Body", Mesh.Box, body, new Vector3(0f, 0.65f, 0f), new Vector3(4.5f, 0.65f, 1.9f));
        Part(v, "Cabin", Mesh.Box, body, new Vector3(-0.35f, 1.18f, 0f), new Vector3(2f, 0.45f, 1.6f));
        // Sticks out 0.02 around the cabin but is lower than it (y 1.04 to 1.36 against 0.955 to
        // 1.405), which leaves painted bands above and below the glass.
        Part(v, "Glass", Mesh.Box, Glass, new Vector3(-0.35f, 1.2f, 0f), new Vector3(2.04f, 0.32f, 1.64f));
        Part(v, "Scoop", Mesh.Box, Color.FromHex("#1c1c1f"), new Vector3(1.3f, 1.02f, 0f), new Vector3(0.8f, 0.1f, 0.5f));
        // The body's top is at 0.975 and the stripe spans 0.975 to 0.995, so it lies on the paint.
        // It runs the full length, and the cabin hides the middle.
        Part(v, "StripeL", Mesh.Box, Color.White, new Vector3(0f, 0.985f, 0.18f), new Vector3(4.52f, 0.02f, 0.14f));
        Part(v, "StripeR", Mesh.Box, Color.White, new Vector3(0f, 0.985f, -0.18f), new Vector3(4.52f, 0.02f, 0.14f));
        Part(v, "Spoiler", Mesh.Box, Color.FromHex("#1c1c1f"), new Vector3(-2.1f, 1.1f, 0f), new Vector3(0.3f, 0.06f, 1.8f));
        Part(v, "Bumper", Mesh.Box, Chrome, new Vector3(2.28f, 0.4f, 0f), new Vector3(0.12f, 0.18f, 1.95f));
        Lamps(v, 2.26f, 0.7f, 0.7f);
        Wheels(v, 1.45f, -1.4f, 0.95f, 0.38f);
        return v;
    }

    /// <summary>A pickup with an open bed, a light bar and big tyres.</summary>
    public static GameObject Pickup()
    {
        var v = new GameObject("Work Pickup");
        var body = Color.FromHex("#1f7a8c");
        Part(v, "Chassis", Mesh.Box, Color.FromHex("#26262b"), new Vector3(0f, 0.55f, 0f), new Vector3(4.9f, 0.3f, 1.9f));
        // Stands on the chassis, whose top is at y = 0.7, and reaches up to 2.0, where the light
        // bar sits.
        Part(v, "Cab", Mesh.Box, body, new Vector3(0.9f, 1.35f, 0f), new Vector3(1.9f, 1.3f, 2f));
        Part(v, "Bonnet", Mesh.Box, body, new Vector3(2.1f, 0.95f, 0f), new Vector3(0.9f, 0.6f, 2f));
        // Ends at x = 1.8, inside the cab's front at 1.85, so this glass shows on the sides only.
        Part(v, "Glass", Mesh.Box, Glass, new Vector3(1.2f, 1.6f, 0f), new Vector3(1.2f, 0.55f, 2.02f));
        Part(v, "BedFloor", Mesh.Box, body, new Vector3(-1.25f, 0.8f, 0f), new Vector3(2.3f, 0.2f, 2f));
        // The side walls span z 0.9 to 1.0, level with the floor's outer edge, and start below its
        // top at 0.9, so no gap shows at the corner.
        Part(v, "BedLeft", Mesh.Box, body, new Vector3(-1.25f, 1.1f, 0.95f), new Vector3(2.3f, 0.5f, 0.1f));
        Part(v, "BedRight", Mesh.Box, body, new Vector3(-1.25f, 1.1f, -0.95f), new Vector3(2.3f, 0.5f, 0.1f));
        Part(v, "Tailgate", Mesh.Box, body, new Vector3(-2.35f, 1.1f, 0f), new Vector3(0.1f, 0.5f, 2f));
        Part(v, "LightBar", Mesh.Box, HeadLamp, new Vector3(1f, 2.05f, 0f), new Vector3(0.2f, 0.12f, 1.6f), emissive: true);
        Part(v, "Bumper", Mesh.Box, Chrome, new Vector3(2.6f, 0.6f, 0f), new Vector3(0.15f, 0.3f, 2.05f));
        Lamps(v, 2.56f, 1.0f, 0.75f);
        Wheels(v, 1.6f, -1.5f, 1f, 0.5f);
        return v;
    }

    private static void Lamps(GameObject v, float noseX, float y, float z)
    {
        Part(v, "HeadLampL", Mesh.Box, HeadLamp, new Vector3(noseX, y, z), new Vector3(0.06f, 0.16f, 0.3f), emissive: true);
        Part(v, "HeadLampR", Mesh.Box, HeadLamp, new Vector3(noseX, y, -z), new Vector3(0.06f, 0.16f, 0.3f), emissive: true);
        // The tail position comes from the nose alone: mirrored, then moved 0.04 toward the
        // middle. The van's 2.31 gives -2.27.
        Part(v, "TailLampL", Mesh.Box, TailLamp, new Vector3(-noseX + 0.04f, y, z), new Vector3(0.06f, 0.16f, 0.3f), emissive: true);
        Part(v, "TailLampR", Mesh.Box, TailLamp, new Vector3(-noseX + 0.04f, y, -z), new Vector3(0.06f, 0.16f, 0.3f), emissive: true);
    }

    private static void Wheels(GameObject v, float frontX, float backX, float halfTrack, float radius)
    {
        foreach (var x in new[] { frontX, backX })
            foreach (var z in new[] { halfTrack, -halfTrack })
            {
                // The centre is one radius up, so the tyre's lowest point is at y = 0 whatever its
                // size. The scale is set before the turn, so the two equal values are the diameter
                // and the 0.15 runs along the axle.
                var wheel = Part(v, "Tyre", Mesh.Cylinder, Tyre, new Vector3(x, radius, z), new Vector3(radius * 2f, 0.15f, radius * 2f));
                // The cylinder stands along y; a quarter turn about x lays its axle along z,
                // across the vehicle.
                wheel.Transform.LocalRotation = MathX.FromEulerDegrees(90f, 0f, 0f);
                // The sign of z pushes the rim 0.02 outward on either side: 0.95 becomes 0.97 and
                // -0.95 becomes -0.97. Otherwise the tyre would hide more of it.
                var rim = Part(v, "Rim", Mesh.Cylinder, Rim, new Vector3(x, radius, z + Math.Sign(z) * 0.02f), new Vector3(radius * 1.1f, 0.16f, radius * 1.1f));
                rim.Transform.LocalRotation = MathX.FromEulerDegrees(90f, 0f, 0f);
            }
    }

    private static GameObject Part(GameObject vehicle, string name, Mesh mesh, Color color, Vector3 at, Vector3 size, bool emissive = false)
    {
        var part = vehicle.CreateChild(name);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        // A new material for each part, so emission set on a lamp does not spread to other parts
        // of the same colour.
        var material = new Material(color, vehicle.Name + " " + name);
        if (emissive) material.Emission = color;
        part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return part;
    }
}
