using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Raylib_cs;
using EColor = Fistfall.Engine.Color;
using Material = Fistfall.Engine.Rendering.Material;
using Transform = Fistfall.Engine.Transform;

namespace Fistfall.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene with our shaders: the sun's shadow map, lit renderers near to far, the sky
/// behind them, then particles. Reads the world; never changes it. Everything it needs per frame is
/// made once and reused.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    public const int ShadowMapSize = 1024;

    /// <summary>Curves whose round cross-section is under this many pixels in radius are drawn with fewer facets.</summary>
    public const float ReducedDetailBelowPixels = 28f;

    /// <summary>
    /// Metres in front of the camera where the near band of drawing ends: a little past a street's fronts as the
    /// level camera sees them, so what stands beyond (the city, the blocks behind) is drawn after what hides it.
    /// </summary>
    public const float NearBandDepth = 15f;

    /// <summary>The most point lights a view draws: each costs every lit pixel a little, so the nearest and brightest are kept.</summary>
    public const int PointLightCapacity = 6;

    // rlgl's names for the two faces.
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Big occluders first, the floor last: what is hidden behind props is never shaded.
    private static readonly PrimitiveShape[] OpaqueOrder =
        [PrimitiveShape.Box, PrimitiveShape.Stairs, PrimitiveShape.Ramp, PrimitiveShape.Awning, PrimitiveShape.Railing,
         PrimitiveShape.Cylinder, PrimitiveShape.Capsule, PrimitiveShape.Sphere, PrimitiveShape.Quad, PrimitiveShape.Plane];

    private readonly LitShader lit = new(PointLightCapacity);
    private readonly LitShader litTextured = new(PointLightCapacity, textured: true);
    private readonly LightBudget lightBudget = new(PointLightCapacity);
    private readonly Vector4[] pointPlaces = new Vector4[PointLightCapacity];
    private readonly Vector4[] pointColors = new Vector4[PointLightCapacity];
    private readonly DepthShader depth = new();
    private readonly SkyShader sky = new();
    private readonly PrimitiveMeshes meshes = new();
    private readonly PrimitiveMeshes reducedMeshes = new(MeshDetail.Reduced);
    private readonly PrimitiveMeshes shadowMeshes = new(MeshDetail.Shadow);
    // About 53 pixels a cell at 1280×720: the sky's bands and wisps are far wider than that.
    private readonly Raylib_cs.Mesh skyGrid = PrimitiveMeshes.Upload(PrimitiveGeometry.ScreenGrid(24, 14));
    private readonly ShadowMap shadowMap = new(ShadowMapSize);
    private readonly InstanceBatch opaque = new();
    private readonly InstanceBatch opaqueReduced = new();
    private readonly InstanceBatch casters = new();
    private readonly InstanceBatch particles = new();
    private readonly InstanceBatch single = new();
    private readonly SubmissionPacer pacer = new();
    private Matrix4x4 shadowViewProjection;
    private bool shadowsThisFrame;
    private float[] sortKeys = new float[256];
    private int[] drawOrder = new int[256];
    private bool[] texturedDone = new bool[256];

    public SceneRenderer(TextureCache textures, Log log)
    {
        Textures = textures;
        if (!shadowMap.Ready) log.Write("The GL refused a depth-only framebuffer or its depth comparison; drawing without shadows.");
    }

    public SceneSnapshot Scene { get; } = new();
    public TextureCache Textures { get; }

    /// <summary>
    /// Takes stock of the world and draws the sun's shadow map. Call outside any picture being drawn,
    /// once a frame and again before an off-screen render that happens mid-frame.
    /// </summary>
    public void Prepare(World world)
    {
        Scene.Gather(world);
        shadowsThisFrame = false;
        var sun = Scene.Sun;
        if (sun == null || !sun.CastShadows || !shadowMap.Ready) return;

        var focusCamera = Camera.Main(world) ?? (Scene.Cameras.Count > 0 ? Scene.Cameras[0] : null);
        var focus = focusCamera == null ? Vector3.Zero : ShadowFocus(focusCamera.Transform, world.Render.ShadowDistance);
        shadowViewProjection = CameraMatrices.ShadowViewProjection(sun.Transform.Forward, focus, world.Render.ShadowDistance, shadowMap.Size);

        casters.Clear();
        var sunView = new Frustum(shadowViewProjection);
        var renderers = Scene.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows || r.SharedMaterial.Unlit) continue;
            var model = r.Transform.WorldMatrix;
            if (!sunView.Touches(model.Translation, Frustum.WorldRadius(r.Mesh.Shape, model))) continue;
            casters.Add(r.Mesh.Shape, new InstanceData(model, EColor.White, EColor.Black, false));
        }

        Rlgl.DrawRenderBatchActive();
        pacer.PassBegins();
        Rlgl.EnableFramebuffer(shadowMap.Framebuffer);
        Rlgl.Viewport(0, 0, shadowMap.Size, shadowMap.Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Back faces into the map: the lit side never compares against itself, so no acne.
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableShader(depth.Shader.Id);
        Uniforms.Set(depth.LightViewProjection, shadowViewProjection);
        casters.Draw(shadowMeshes, OpaqueOrder, pacer);
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        shadowsThisFrame = true;
    }

    /// <summary>
    /// Draws <paramref name="camera"/> into the picture being drawn, which is <paramref name="width"/> ×
    /// <paramref name="height"/> pixels. The first camera of a picture clears it and draws the sky.
    /// </summary>
    public void DrawCamera(World world, Camera camera, int width, int height, bool first)
    {
        var settings = world.Render;
        var aspect = width / (float)Math.Max(1, height);
        var t = camera.Transform;
        Rlgl.DrawRenderBatchActive();
        pacer.PassBegins();
        if (first) Raylib.ClearBackground(ToRaylib(camera.Background));

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Our view is mirrored (see CameraMatrices), so outward faces reach the GL wound the other way.
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableShader(lit.Shader.Id);
        var viewProjection = CameraMatrices.ViewProjection(camera, aspect);
        PickPointLights(world, camera, viewProjection);
        SetSceneUniforms(lit, settings, t.Position, viewProjection);
        // Opaque surfaces replace what is behind them; blending them would only cost a read per pixel.
        Rlgl.DisableColorBlend();
        var tanHalfFov = MathF.Tan(camera.FieldOfView * MathX.Deg2Rad * 0.5f);
        // How many pixels one metre spans, one metre in front of the camera.
        var pixelsPerMetre = height * 0.5f / tanHalfFov;
        DrawOpaque(settings, t.Position, t.Forward, viewProjection, pixelsPerMetre);
        Rlgl.EnableColorBlend();

        if (first && settings.Sky != null)
        {
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthMask();
            DrawSky(settings.Sky, camera, new Vector2(tanHalfFov * aspect, tanHalfFov));
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableShader(lit.Shader.Id);
        }

        if (Scene.Bursts.Count > 0)
        {
            particles.Clear();
            for (var b = 0; b < Scene.Bursts.Count; b++) AddBurst(Scene.Bursts[b], t.Rotation);
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.DisableDepthMask();
            particles.Draw(meshes, OpaqueOrder);
            Rlgl.EnableDepthMask();
        }

        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
    }

    private void DrawOpaque(RenderSettings settings, Vector3 eye, Vector3 forward, Matrix4x4 viewProjection, float pixelsPerMetre)
    {
        // Near to far within each shape: a software GL then skips shading most hidden pixels. Textured surfaces
        // (floors, fronts) have a program of their own; drawn after all the plain ones they would let the far
        // city behind the fronts be shaded in full and then covered. So the view goes in two bands: everything
        // nearer than the band's edge, plain then textured, then everything beyond it.
        var renderers = Scene.Renderers;
        var n = SortVisibleByDistance(renderers, eye, forward, new Frustum(viewProjection));
        var split = 0;
        while (split < n && sortKeys[split] <= NearBandDepth) split++;
        DrawBand(settings, eye, viewProjection, pixelsPerMetre, 0, split);
        DrawBand(settings, eye, viewProjection, pixelsPerMetre, split, n);
    }

    /// <summary>Draws the sorted visible renderers from <paramref name="from"/> up to <paramref name="to"/>: the plain ones instanced by shape, then the textured ones a texture at a time.</summary>
    private void DrawBand(RenderSettings settings, Vector3 eye, Matrix4x4 viewProjection, float pixelsPerMetre, int from, int to)
    {
        var renderers = Scene.Renderers;
        opaque.Clear();
        opaqueReduced.Clear();
        var textured = 0;
        for (var i = from; i < to; i++)
        {
            var r = renderers[drawOrder[i]];
            var m = r.SharedMaterial;
            if (m.MainTexture != null) { textured++; continue; }
            var shape = r.Mesh.Shape;
            var model = r.Transform.WorldMatrix;
            var instance = new InstanceData(model, m.Color, m.Emission, m.Unlit);
            if (UsesReducedDetail(shape, model, sortKeys[i], pixelsPerMetre))
                opaqueReduced.Add(shape, instance);
            else
                opaque.Add(shape, instance);
        }
        // The full-detail copies are the near ones: first, so they hide what the far ones would shade.
        opaque.Draw(meshes, OpaqueOrder, pacer);
        opaqueReduced.Draw(reducedMeshes, OpaqueOrder, pacer);
        if (textured == 0) return;

        // Textured surfaces are drawn a texture at a time: every copy laid with the same texture and tiling goes
        // in one call, nearest first, since a software GL pays dearly per call.
        Rlgl.EnableShader(litTextured.Shader.Id);
        SetSceneUniforms(litTextured, settings, eye, viewProjection);
        if (texturedDone.Length < to) texturedDone = new bool[to * 2];
        Array.Clear(texturedDone, from, to - from);
        for (var i = from; i < to; i++)
        {
            var lead = renderers[drawOrder[i]].SharedMaterial;
            if (lead.MainTexture == null || texturedDone[i]) continue;
            single.Clear();
            for (var j = i; j < to; j++)
            {
                var r = renderers[drawOrder[j]];
                var m = r.SharedMaterial;
                if (texturedDone[j] || !ReferenceEquals(m.MainTexture, lead.MainTexture) || m.TileSize != lead.TileSize) continue;
                texturedDone[j] = true;
                single.Add(r.Mesh.Shape, new InstanceData(r.Transform.WorldMatrix, m.Color, m.Emission, m.Unlit));
            }
            Rlgl.EnableTexture(Textures.Get(lead.MainTexture).Id);
            Uniforms.Set(litTextured.TileSize, lead.TileSize);
            single.Draw(meshes, OpaqueOrder, pacer);
        }
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        Rlgl.EnableShader(lit.Shader.Id);
    }

    /// <summary>
    /// Whether a shape at <paramref name="depth"/> metres in front of the camera looks the same with fewer
    /// facets: true for curves whose round cross-section spans fewer than <see cref="ReducedDetailBelowPixels"/>
    /// pixels in radius, where a facet is under a pixel deeper than the full mesh's. Flat shapes have one mesh.
    /// </summary>
    public static bool UsesReducedDetail(PrimitiveShape shape, in Matrix4x4 world, float depth, float pixelsPerMetre)
    {
        if (shape is not (PrimitiveShape.Sphere or PrimitiveShape.Capsule or PrimitiveShape.Cylinder)) return false;
        // Capsules and cylinders are round across X and Z; a sphere every way.
        var across = MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared());
        if (shape == PrimitiveShape.Sphere) across = MathF.Max(across, new Vector3(world.M21, world.M22, world.M23).LengthSquared());
        return 0.5f * MathF.Sqrt(across) * pixelsPerMetre < ReducedDetailBelowPixels * MathF.Max(depth, 0.01f);
    }

    /// <summary>Fills <see cref="drawOrder"/> with the renderers inside the view, nearest first; returns how many.</summary>
    private int SortVisibleByDistance(List<MeshRenderer> renderers, Vector3 eye, Vector3 forward, in Frustum view)
    {
        if (sortKeys.Length < renderers.Count)
        {
            sortKeys = new float[renderers.Count * 2];
            drawOrder = new int[renderers.Count * 2];
        }
        var n = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var world = renderers[i].Transform.WorldMatrix;
            var centre = world.Translation;
            if (!view.Touches(centre, Frustum.WorldRadius(renderers[i].Mesh.Shape, world))) continue;
            sortKeys[n] = Vector3.Dot(centre - eye, forward);
            drawOrder[n++] = i;
        }
        Array.Sort(sortKeys, drawOrder, 0, n);
        return n;
    }

    /// <summary>Lets the budget choose among the point lights whose reach the view can see, for the point the camera looks at.</summary>
    private void PickPointLights(World world, Camera camera, in Matrix4x4 viewProjection)
    {
        lightBudget.Clear();
        var view = new Frustum(viewProjection);
        var all = Scene.PointLights;
        for (var i = 0; i < all.Count; i++)
            if (view.Touches(all[i].Transform.Position, all[i].Range)) lightBudget.Offer(all[i]);
        lightBudget.Pick(ShadowFocus(camera.Transform, world.Render.ShadowDistance), world.Time.GameTime);
        // The shader lights every pixel with all its slots: the empty ones stay black.
        Array.Clear(pointPlaces);
        Array.Clear(pointColors);
        for (var i = 0; i < lightBudget.Count; i++)
        {
            ref readonly var p = ref lightBudget.Picked[i];
            pointPlaces[i] = new Vector4(p.Position, 1f / (p.Range * p.Range));
            pointColors[i] = new Vector4(new Vector3(p.Color.R, p.Color.G, p.Color.B) * p.Intensity, 0.45f / p.Range);
        }
    }

    private void SetSceneUniforms(LitShader lit, RenderSettings settings, Vector3 eye, Matrix4x4 viewProjection)
    {
        Uniforms.Set(lit.PointPlace, pointPlaces, PointLightCapacity);
        Uniforms.Set(lit.PointColor, pointColors, PointLightCapacity);
        Uniforms.Set(lit.ViewProjection, viewProjection);
        Uniforms.Set(lit.CameraPosition, eye);
        Uniforms.SetRgb(lit.Ambient, settings.AmbientColor);
        Uniforms.Set(lit.Rim, settings.RimStrength);
        var sun = Scene.Sun;
        if (sun != null)
        {
            Uniforms.Set(lit.LightDirection, Vector3.Normalize(sun.Transform.Forward));
            Uniforms.SetRgb(lit.LightColor, sun.Color * sun.Intensity);
        }
        else
        {
            Uniforms.Set(lit.LightDirection, -Vector3.UnitY);
            Uniforms.Set(lit.LightColor, Vector3.Zero);
        }
        Uniforms.SetRgb(lit.FogColor, settings.FogColor);
        Uniforms.Set(lit.FogRange, settings.FogEnabled ? new Vector2(settings.FogStart, settings.FogEnd) : Vector2.Zero);
        Uniforms.Set(lit.ShadowEnabled, shadowsThisFrame ? 1f : 0f);
        Uniforms.Set(lit.ShadowStrength, settings.ShadowStrength);
        Uniforms.Set(lit.ShadowViewProjection, shadowViewProjection);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(shadowMap.DepthTexture);
        Uniforms.SetSampler(lit.ShadowMap, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        Uniforms.SetSampler(lit.Texture0, 0);
    }

    private void AddBurst(ParticleBurst burst, Quaternion cameraRotation)
    {
        var all = burst.Particles;
        var shape = burst.Shape switch
        {
            ParticleShape.Quad => PrimitiveShape.Quad,
            ParticleShape.Streak => PrimitiveShape.Box,
            _ => PrimitiveShape.Sphere,
        };
        for (var i = 0; i < all.Length; i++)
        {
            ref readonly var p = ref all[i];
            if (!p.Alive) continue;
            var size = burst.SizeOf(p);
            var color = burst.ColorOf(p);
            Matrix4x4 model;
            switch (burst.Shape)
            {
                case ParticleShape.Quad:
                    // The quad faces −Z; turning it like the camera shows its face to the camera.
                    model = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(cameraRotation) * Matrix4x4.CreateTranslation(p.Position);
                    break;
                case ParticleShape.Streak:
                    var speed = p.Velocity.Length();
                    var along = speed > 1e-4f ? MathX.LookRotation(p.Velocity / speed) : Quaternion.Identity;
                    model = Matrix4x4.CreateScale(size, size, size + speed * 0.05f) * Matrix4x4.CreateFromQuaternion(along) * Matrix4x4.CreateTranslation(p.Position);
                    break;
                default:
                    model = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p.Position);
                    break;
            }
            particles.Add(shape, new InstanceData(model, color, burst.Glow ? color * 0.6f : EColor.Black, burst.Glow));
        }
    }

    /// <param name="tanHalfFov">Tangents of half the horizontal and vertical fields of view.</param>
    private void DrawSky(Material skyMaterial, Camera camera, Vector2 tanHalfFov)
    {
        var t = camera.Transform;
        Rlgl.EnableShader(sky.Shader.Id);
        Uniforms.Set(sky.CameraRight, t.Right);
        Uniforms.Set(sky.CameraUp, t.Up);
        Uniforms.Set(sky.CameraForward, t.Forward);
        Uniforms.Set(sky.TanHalfFov, tanHalfFov);
        Uniforms.SetRgb(sky.TopColor, Sky.TopColor(skyMaterial));
        Uniforms.SetRgb(sky.HorizonColor, Sky.HorizonColor(skyMaterial));
        Uniforms.SetRgb(sky.BottomColor, Sky.BottomColor(skyMaterial));
        Uniforms.Set(sky.Rotation, skyMaterial.GetFloat(Sky.RotationProperty) * MathX.Deg2Rad);
        Uniforms.Set(sky.Clouds, skyMaterial.HasFloat(Sky.CloudAmountProperty) ? skyMaterial.GetFloat(Sky.CloudAmountProperty) : 0.35f);
        // On the far plane, after the scene, with the depth test on: only pixels nothing covered get the sky.
        Rlgl.EnableVertexArray(skyGrid.VaoId);
        Rlgl.DrawVertexArrayElements(0, skyGrid.TriangleCount * 3, null);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Where the shadowed square is centred: the floor point the camera looks at, but never far off.</summary>
    private static Vector3 ShadowFocus(Transform camera, float radius)
    {
        var eye = camera.Position;
        var forward = camera.Forward;
        var reach = radius * 0.7f;
        if (forward.Y < -0.05f) reach = MathF.Min(reach, eye.Y / -forward.Y);
        return eye + forward * MathF.Max(reach, 2f);
    }

    public static Raylib_cs.Color ToRaylib(EColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public void Dispose()
    {
        Raylib.UnloadMesh(skyGrid);
        single.Dispose();
        particles.Dispose();
        casters.Dispose();
        opaqueReduced.Dispose();
        opaque.Dispose();
        shadowMap.Dispose();
        shadowMeshes.Dispose();
        reducedMeshes.Dispose();
        meshes.Dispose();
        sky.Dispose();
        depth.Dispose();
        litTextured.Dispose();
        lit.Dispose();
    }
}
