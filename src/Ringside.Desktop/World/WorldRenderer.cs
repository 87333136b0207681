using System.Numerics;
using Raylib_cs;
using Ringside.Art;
using Ringside.Desktop.Ui;
using Ringside.Engine;
using EColor = Ringside.Engine.Color;

namespace Ringside.Desktop.World;

/// <summary>
/// Draws the 3D world from the main camera: every active MeshRenderer and InstancedRenderer,
/// lit by up to eight lights. The game's world is left-handed; the view matrix flips z into
/// OpenGL's eye space, which mirrors nothing on screen but reverses the winding, so the
/// culled face is swapped while drawing.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    private struct Item
    {
        public Behaviour Renderer;
        public Matrix4x4 World;
        public float Depth;
    }

    private readonly SpriteCache _textures;
    private readonly LitShader _pixel;
    private readonly LitShader _vertex;
    private readonly LitShader _baked;
    // The same three without the texture read, for meshes drawn with raylib's white texture.
    private readonly LitShader _pixelFlat, _vertexFlat, _bakedFlat;
    // The two lit ones again with soft silhouettes, textured and not.
    private readonly LitShader _pixelSoft, _vertexSoft, _pixelSoftFlat, _vertexSoftFlat;
    // And the baked one, for thin unlit shapes drawn with soft outlines (the ropes).
    private readonly LitShader _bakedSoft, _bakedSoftFlat;
    private readonly LitShader[] _shaders;
    private Material _material;
    private readonly GpuMesh[] _primitives = new GpuMesh[(int)PrimitiveShape.Mesh];
    private readonly MeshBuilder[] _coarseBuilders = new MeshBuilder[(int)PrimitiveShape.Mesh];
    private readonly Dictionary<string, (GpuMesh mesh, int version, MeshData data)> _artMeshes = new();
    private readonly Dictionary<string, (GpuMesh mesh, int version, MeshData data)> _flatArtMeshes = new();
    private readonly Dictionary<InstancedRenderer, InstanceBatch> _instanced = new();
    private readonly List<InstancedRenderer> _instancedSeen = new();
    private readonly Dictionary<string, bool> _cheapShader = new();
    private readonly SceneLighting _lighting = new();
    private Item[] _opaque = new Item[256];
    private Item[] _transparent = new Item[32];
    private Item[] _backdropItems = new Item[32];
    private int[] _soft = new int[64];
    private int _opaqueCount, _transparentCount, _backdropCount, _lightCount, _softCount;
    private bool _softPass;
    private readonly Backdrop _backdrop = new();
    private bool _useBackdrop, _lowDetail;
    private readonly (Light light, Matrix4x4 world)[] _lights = new (Light, Matrix4x4)[Shaders.MaxLights];
    private Func<string, string>? _shaderRule;
    private int _quality = -1;
    private Vector3 _camPos;
    private int _frame;

    public WorldRenderer(SpriteCache textures)
    {
        _textures = textures;
        _pixel = new LitShader(Shaders.PixelVertex, Shaders.PixelFragment);
        _vertex = new LitShader(Shaders.VertexLitVertex, Shaders.VertexLitFragment);
        _baked = new LitShader(Shaders.BakedVertex, Shaders.BakedFragment);
        _pixelFlat = new LitShader(Shaders.PixelVertex, Shaders.Untextured(Shaders.PixelFragment));
        _vertexFlat = new LitShader(Shaders.VertexLitVertex, Shaders.Untextured(Shaders.VertexLitFragment));
        _bakedFlat = new LitShader(Shaders.BakedVertex, Shaders.Untextured(Shaders.BakedFragment));
        _pixelSoft = new LitShader(Shaders.PixelVertex, Shaders.PixelSoftFragment);
        _vertexSoft = new LitShader(Shaders.VertexLitSoftVertex, Shaders.VertexLitSoftFragment);
        _pixelSoftFlat = new LitShader(Shaders.PixelVertex, Shaders.Untextured(Shaders.PixelSoftFragment));
        _vertexSoftFlat = new LitShader(Shaders.VertexLitSoftVertex, Shaders.Untextured(Shaders.VertexLitSoftFragment));
        _bakedSoft = new LitShader(Shaders.BakedSoftVertex, Shaders.BakedSoftFragment);
        _bakedSoftFlat = new LitShader(Shaders.BakedSoftVertex, Shaders.Untextured(Shaders.BakedSoftFragment));
        _shaders = new[] { _pixel, _vertex, _baked, _pixelFlat, _vertexFlat, _bakedFlat, _pixelSoft, _vertexSoft, _pixelSoftFlat, _vertexSoftFlat, _bakedSoft, _bakedSoftFlat };
        foreach (var s in _shaders) s.SetEdgeBand(SoftEdgeBand);
        _bakedSoft.SetEdgeBand(ThinEdgeBand);
        _bakedSoftFlat.SetEdgeBand(ThinEdgeBand);
        _material = Raylib.LoadMaterialDefault();
        for (int i = 0; i < _primitives.Length; i++)
        {
            _primitives[i] = new GpuMesh(PrimitiveMeshes.Build((PrimitiveShape)i));
            _coarseBuilders[i] = PrimitiveMeshes.BuildCoarse((PrimitiveShape)i);
        }
    }

    public int DrawCalls { get; private set; }
    public int Vertices { get; private set; }
    /// <summary>Vertices of the meshes and crowd chunks left out because they lie wholly outside the view.</summary>
    public int CulledVertices { get; private set; }
    private Frustum _frustum;
    private readonly SceneLighting _subset = new();
    private const int LightsPerSmallObject = 4;
    /// <summary>At the low level every object, large or small, sees only its strongest lights.</summary>
    private const int LightsAtLow = 2;
    private const float SmallObjectRadius = 2.5f;
    /// <summary>
    /// Small lit shapes (the boxers' parts) fade out over the last part of their turn away from
    /// the camera: how far from edge-on, as a cosine, the fade begins.
    /// </summary>
    public const float SoftEdgeBand = 0.25f;
    /// <summary>
    /// The same for thin unlit tubes (the ropes, a few pixels across): a round tube seen side-on
    /// is edge-on only at its very rim, so the fade must start nearer face-on to cover a pixel.
    /// </summary>
    public const float ThinEdgeBand = 0.6f;
    /// <summary>The highlight every lit material has, and what a drenched skin adds to it.</summary>
    private const float BaseSpecular = 0.35f, WetSpecular = 0.8f;


    /// <summary>Draws one cube with each shader off-screen so they compile during loading.</summary>
    public void WarmUp()
    {
        Raylib.BeginMode3D(new Camera3D(new Vector3(0, 0, -5), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective));
        _lighting.Count = 0;
        foreach (var s in _shaders)
        {
            s.SetScene(_lighting);
            s.SetMaterial(0, false, 0);
            DrawMesh(_primitives[0], s, Matrix4x4.CreateScale(0.001f), EColor.Black, 0);
        }
        Raylib.EndMode3D();
    }

    /// <summary>
    /// The low level's fight: the far scenery comes from a picture and the blended extras are
    /// left out. Menus, which rest when still, keep everything.
    /// </summary>
    public bool Lean { get; set; }

    /// <summary>Pictures of the far scenery taken since start.</summary>
    public int BackdropBakes => _backdrop.Bakes;

    /// <summary>The colour cast of the next frames (the blood pass sets it); white leaves colours as they are.</summary>
    public Vector3 Tint { get; set; } = Vector3.One;

    /// <summary>When set, only this part of the window is being drawn (a scissor holds the rest): whatever lies wholly outside it is dropped.</summary>
    public ScreenRect? CullArea { get; set; }

    /// <summary>A clip-space map that stretches a window area to the whole view, so the frustum built through it bounds that area.</summary>
    public static Matrix4x4 CropTo(ScreenRect? area, int w, int h)
    {
        if (area is not { } a || a.IsEmpty) return Matrix4x4.Identity;
        float x0 = a.MinX / w * 2 - 1, x1 = a.MaxX / w * 2 - 1;
        float y0 = 1 - a.MaxY / h * 2, y1 = 1 - a.MinY / h * 2;
        float sx = (x1 - x0) / 2, sy = (y1 - y0) / 2, cx = (x1 + x0) / 2, cy = (y1 + y0) / 2;
        var m = Matrix4x4.Identity;
        m.M11 = 1 / sx; m.M41 = -cx / sx;
        m.M22 = 1 / sy; m.M42 = -cy / sy;
        return m;
    }

    /// <summary>Draws the world into the current target, <paramref name="w"/> by <paramref name="h"/> pixels.</summary>
    public void Draw(GameProcess process, int w, int h)
    {
        Prepare(process, w, h);
        Submit();
    }

    private Camera? _camera;
    private EColor _clear;
    private Matrix4x4 _view, _proj;
    private int _w, _h;

    /// <summary>
    /// Gathers this frame's world and retakes the far scenery's picture if it went stale, before
    /// the target the world is drawn into is bound (a picture cannot be taken inside another).
    /// </summary>
    public void Prepare(GameProcess process, int w, int h)
    {
        _frame++;
        var camera = _camera = Camera.Main;
        var clear = _clear = camera?.ClearColor ?? new EColor(0.05f, 0.06f, 0.1f);
        var tint = Tint;
        _w = w; _h = h;
        DrawCalls = 0;
        Vertices = 0;
        CulledVertices = 0;
        if (camera == null) return;

        // A lean frame shows the far scenery from a picture (the crowd holds still there), taken
        // only while no other target is bound: a picture cannot be taken inside another.
        _useBackdrop = Lean && Rlgl.GetActiveFramebuffer() == 0;
        _lowDetail = Lean;
        if (!_useBackdrop) _backdrop.Invalidate();
        Collect(process.World);
        SetupLights(clear);
        RefreshShaderRule(process.Render);

        var camWorld = camera.Transform.WorldMatrix;
        _camPos = camWorld.Translation;
        var view = _view = CameraMatrices.View(_camPos, camera.Transform.WorldRotation);
        var proj = _proj = CameraMatrices.Perspective(camera.FieldOfView * MathUtil.Deg2Rad, w / (float)Math.Max(1, h), camera.Near, camera.Far);
        _frustum = Frustum.FromViewProjection(view * proj * CropTo(CullArea, w, h));

        _lighting.CameraPosition = _camPos;
        _lighting.FogColor = new Vector3(clear.R, clear.G, clear.B);
        _lighting.Fog = new Vector2(camera.Far * 0.25f, camera.Far);
        _lighting.Tint = tint;
        foreach (var s in _shaders) s.SetScene(_lighting);
        if (_backdropCount > 0) BakeBackdropIfStale(camera, view, w, h, clear);
    }

    /// <summary>Draws what <see cref="Prepare"/> gathered into the current target.</summary>
    public void Submit()
    {
        var clear = _clear;
        var tint = Tint;
        ScreenClear.Clear(RgbaFrom(new EColor(clear.R * tint.X, clear.G * tint.Y, clear.B * tint.Z, clear.A)));
        if (_camera == null) return;
        var view = _view;
        var proj = _proj;
        int w = _w, h = _h;
        if (_backdropCount > 0) _backdrop.Draw(view * proj, w, h);
        Begin3D(proj, view);
        SortOpaque(_opaque, _opaqueCount);
        // Blending reads back every pixel; the software rasteriser is much faster without it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Every level but the low one softens the boxers' outlines, the edges that crawl most as they move.
        bool soft = _quality > 0;
        _softCount = 0;
        for (int i = 0; i < _opaqueCount; i++)
        {
            if (soft && HasSoftEdges(ref _opaque[i])) Remember(i);
            else DrawItem(ref _opaque[i]);
        }
        Rlgl.EnableColorBlend();
        DrawSoft();
        if (_transparentCount > 0)
        {
            SortTransparent();
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _transparentCount; i++) DrawItem(ref _transparent[i]);
            Rlgl.EnableDepthMask();
        }
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_transparent, 0, _transparentCount);
        Array.Clear(_backdropItems, 0, _backdropCount);
        if (_frame % 300 == 0) DropStaleInstanced();
    }

    private void Remember(int index)
    {
        if (_softCount == _soft.Length) Array.Resize(ref _soft, _softCount * 2);
        _soft[_softCount++] = index;
    }

    /// <summary>
    /// The soft-edged shapes go after everything else opaque, far ones first by their centres
    /// (a glove held before the face goes before the head seen from behind), so each fading
    /// outline blends over what really lies behind it: other parts, the ring, the hall.
    /// </summary>
    private void DrawSoft()
    {
        if (_softCount == 0) return;
        SortSoft();
        _softPass = true;
        for (int i = 0; i < _softCount; i++) DrawItem(ref _opaque[_soft[i]]);
        Rlgl.DrawRenderBatchActive();
        _softPass = false;
    }

    /// <summary>Small lit art meshes (in a fight, the boxers' parts) and whatever asks for them (the ropes); not floors, stands, the ring or self-lit signs.</summary>
    private bool HasSoftEdges(ref Item item)
    {
        if (item.Renderer is MeshRenderer { SoftEdges: true }) return true;
        if (item.Renderer is not MeshRenderer { Shape: PrimitiveShape.Mesh, Unlit: false } mr) return false;
        var mesh = ArtMesh(mr.MeshId, false);
        return mesh != null && WorldRadius(mesh, item.World) <= SmallObjectRadius;
    }

    private static void Begin3D(in Matrix4x4 proj, in Matrix4x4 view)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(proj));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Retakes the far scenery's picture when the view or the scenery left it, from this frame's camera.</summary>
    private void BakeBackdropIfStale(Camera camera, in Matrix4x4 view, int w, int h, EColor clear)
    {
        var rotation = camera.Transform.WorldRotation;
        float fov = camera.FieldOfView * MathUtil.Deg2Rad;
        double signature = BackdropSignature();
        if (!_backdrop.NeedsBake(w, h, _camPos, rotation, fov, signature)) return;
        var proj = Backdrop.Projection(fov, w / (float)Math.Max(1, h), camera.Near, camera.Far);
        var seen = _frustum;
        _frustum = Frustum.FromViewProjection(view * proj);
        _backdrop.BeginBake(w, h, RgbaFrom(clear));
        Begin3D(proj, view);
        SortOpaque(_backdropItems, _backdropCount);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (int i = 0; i < _backdropCount; i++) DrawItem(ref _backdropItems[i]);
        Rlgl.EnableColorBlend();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        _backdrop.EndBake(w, h, _camPos, rotation, fov, signature);
        _frustum = seen;
    }

    /// <summary>
    /// A sum that moves when anything in the far scenery does: which renderers, where, in what
    /// colour, and each crowd batch's restreams (moved or relit copies).
    /// </summary>
    private double BackdropSignature()
    {
        double sum = _backdropCount;
        for (int i = 0; i < _backdropCount; i++)
        {
            ref var it = ref _backdropItems[i];
            var t = it.World.Translation;
            var col = it.Renderer is MeshRenderer mr ? mr.Color : ((InstancedRenderer)it.Renderer).Color;
            double changes = it.Renderer is InstancedRenderer ir && Instanced(ir, it.World) is { } batch ? batch.Changes : 0;
            sum += (i + 1) * (t.X * 1.31 + t.Y * 1.77 + t.Z * 2.13 + it.World.M11 + it.World.M22 + it.World.M33
                + col.R * 3.1 + col.G * 3.7 + col.B * 4.3 + changes * 0.917 + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(it.Renderer) % 9973);
        }
        return sum;
    }

    private void Collect(SceneWorld world)
    {
        _opaqueCount = 0; _transparentCount = 0; _backdropCount = 0; _lightCount = 0;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], Matrix4x4.Identity, false);
    }

    private void Visit(SceneObject o, in Matrix4x4 parent, bool backdrop)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Rect != null) return;
        // Blended extras read back every pixel they cover; the low level goes without them.
        if (o.Layer == RenderLayer.Detail && _lowDetail) return;
        backdrop |= _useBackdrop && o.Layer == RenderLayer.Backdrop;
        var world = o.Transform.LocalMatrix * parent;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case MeshRenderer mr:
                    if (mr.Color.A > 0.001f) Add(mr, world, mr.Color.A < 0.999f || TextureBlends(mr.Texture), backdrop);
                    break;
                case InstancedRenderer ir:
                    if (ir.Instances.Count > 0) Add(ir, world, ir.Color.A < 0.999f, backdrop);
                    break;
                case Light l:
                    if (_lightCount < Shaders.MaxLights && l.Intensity > 0) _lights[_lightCount++] = (l, world);
                    break;
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], world, backdrop);
    }

    private bool TextureBlends(string? name) => name != null && _textures.Texture(name) is { HasAlpha: true };

    /// <summary>Blended things in the far scenery (the crowd's flashes) stay live: they change every frame.</summary>
    private void Add(Behaviour r, in Matrix4x4 world, bool transparent, bool backdrop)
    {
        bool still = backdrop && !transparent;
        ref var list = ref transparent ? ref _transparent : ref still ? ref _backdropItems : ref _opaque;
        ref int count = ref transparent ? ref _transparentCount : ref still ? ref _backdropCount : ref _opaqueCount;
        if (count == list.Length) Array.Resize(ref list, count * 2);
        list[count++] = new Item { Renderer = r, World = world };
    }

    private void SetupLights(EColor clear)
    {
        var l = _lighting;
        l.Ambient = new Vector3(0.10f + clear.R * 0.5f, 0.11f + clear.G * 0.5f, 0.14f + clear.B * 0.5f);
        l.Count = 0;
        for (int i = 0; i < _lightCount; i++)
        {
            var (light, world) = _lights[i];
            var pos = world.Translation;
            var fwd = Vector3.TransformNormal(Vector3.UnitZ, world);
            fwd = fwd.LengthSquared() > 1e-10f ? Vector3.Normalize(fwd) : Vector3.UnitZ;
            float kind = light.Kind switch { LightKind.Directional => 0f, LightKind.Point => 1f, _ => 2f };
            float cosOuter = MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathUtil.Deg2Rad);
            var c = light.Color;
            float k = light.Intensity;
            l.Position[l.Count] = new Vector4(pos, kind);
            l.Direction[l.Count] = new Vector4(fwd, cosOuter);
            l.Color[l.Count] = new Vector4(c.R * k, c.G * k, c.B * k, Math.Max(0.01f, light.Range));
            l.Count++;
        }
        if (l.Count == 0)
        {
            // A scene without lights still shows its shapes: a soft key light from above the camera.
            l.Position[0] = new Vector4(0, 0, 0, 0);
            l.Direction[0] = new Vector4(Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f)), 0);
            l.Color[0] = new Vector4(0.9f, 0.88f, 0.84f, 1);
            l.Count = 1;
        }
    }

    private void RefreshShaderRule(IRenderHooks render)
    {
        var rule = (render as RenderHooks)?.ShaderForQuality;
        if (rule == _shaderRule && render.QualityLevel == _quality) return;
        _shaderRule = rule;
        _quality = render.QualityLevel;
        _cheapShader.Clear();
    }

    /// <summary>
    /// Small objects are lit by their few strongest lights only, which keeps the per-pixel loop
    /// short; big ones (floors, stands) see every light because different parts sit under different spots.
    /// </summary>
    private void PickLights(LitShader shader, GpuMesh mesh, in Matrix4x4 world, int max, bool everyObject)
    {
        float radius = WorldRadius(mesh, world);
        if ((radius > SmallObjectRadius && !everyObject) || _lighting.Count <= max)
        {
            if (shader.Current != _lighting) shader.SetLights(_lighting);
            return;
        }
        _lighting.PickFor(world.Translation, radius, max, _subset);
        shader.SetLights(_subset);
    }

    private static float WorldRadius(GpuMesh mesh, in Matrix4x4 world) => mesh.Radius * MathF.Sqrt(LongestAxisSquared(world));

    private static float LongestAxisSquared(in Matrix4x4 world) =>
        MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));

    /// <summary>
    /// How far a matrix can stretch any direction, at least: its longest axis when the axes are
    /// square to each other, else (a sheared matrix) the Frobenius norm, which always bounds it.
    /// </summary>
    public static float WorldScale(in Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        float xx = x.LengthSquared(), yy = y.LengthSquared(), zz = z.LengthSquared();
        float skew = MathF.Max(MathF.Abs(Vector3.Dot(x, y)), MathF.Max(MathF.Abs(Vector3.Dot(y, z)), MathF.Abs(Vector3.Dot(z, x))));
        bool square = skew <= 1e-4f * (xx + yy + zz);
        return MathF.Sqrt(square ? LongestAxisSquared(world) : xx + yy + zz);
    }

    /// <summary>Cheap materials light per vertex and skip the highlights.</summary>
    private bool IsCheap(string name, IRenderHooks render)
    {
        if (!_cheapShader.TryGetValue(name, out bool cheap))
        {
            var resolved = render.FindShader(name) ?? name;
            cheap = resolved.Contains("Mobile", StringComparison.OrdinalIgnoreCase) || resolved.Contains("Diffuse", StringComparison.OrdinalIgnoreCase)
                || resolved.Contains("Simple", StringComparison.OrdinalIgnoreCase) || resolved.Contains("Legacy", StringComparison.OrdinalIgnoreCase)
                || resolved.Contains("Vertex", StringComparison.OrdinalIgnoreCase);
            _cheapShader[name] = cheap;
        }
        return cheap;
    }

    private void DrawItem(ref Item item)
    {
        var render = GameProcess.Current.Render;
        if (item.Renderer is MeshRenderer mr)
        {
            var mesh = mr.Shape == PrimitiveShape.Mesh ? ArtMesh(mr.MeshId, mr.Unlit) : _primitives[(int)mr.Shape];
            if (mesh == null) return;
            if (!Sees(item.World.Translation, mesh.Radius * WorldScale(item.World), mesh.VertexCount)) return;
            uint tex = 0;
            if (mr.Texture != null && _textures.Texture(mr.Texture) is { } t) tex = t.Texture.Id;
            float radius = WorldRadius(mesh, item.World);
            bool lowPolyBig = mesh.VertexCount < 200 && radius > SmallObjectRadius;
            bool low = render.QualityLevel == 0;
            // Large detailed surfaces (stands, crowd, hall) light per vertex at every level: per pixel
            // they cost the most and show the least. Low lights everything per vertex.
            bool cheap = low || IsCheap(mr.Shader, render) || (radius > SmallObjectRadius && !lowPolyBig);
            // A big shape with few vertices (a scaled box as a floor) cannot show a spot's pool per vertex.
            var shader = cheap && (low || !lowPolyBig) ? _vertex : _pixel;
            // Unlit through the vertex path is exactly the baked shader's sum, without the light loop;
            // soft unlit shapes take it at any size, since its soft twin is the one made for thin tubes.
            if (mr.Unlit && (shader == _vertex || mr.SoftEdges)) shader = _baked;
            if (tex == 0) shader = Untextured(shader);
            if (_softPass) shader = Soft(shader);
            float wet = cheap ? 0f : Math.Clamp(mr.Shine, 0f, 1f);
            shader.SetMaterial(mr.Emission, mr.Unlit, cheap ? 0f : BaseSpecular + WetSpecular * wet, wet);
            if (!mr.Unlit) PickLights(shader, mesh, item.World, low ? LightsAtLow : LightsPerSmallObject, low);
            DrawMesh(mesh, shader, item.World, mr.Color, tex);
        }
        else if (item.Renderer is InstancedRenderer ir)
        {
            var batch = Instanced(ir, item.World);
            if (batch == null) return;
            // The copies carry their light in their colours (see InstanceBatch), so draw them unlit.
            Prepare(_bakedFlat, item.World, ir.Color, 0);
            var m = Matrix4x4.Transpose(item.World);
            float scale = WorldScale(item.World);
            for (int i = 0; i < batch.Chunks; i++)
            {
                var (centre, radius) = batch.Bounds(i);
                if (!Sees(Vector3.Transform(centre, item.World), radius * scale, batch.ChunkVertices(i))) continue;
                Raylib.DrawMesh(batch[i], _material, m);
                DrawCalls++;
                Vertices += batch.ChunkVertices(i);
            }
        }
    }

    /// <summary>
    /// A shader's twin without the texture read. An untextured mesh samples raylib's white pixel,
    /// which multiplies by exactly one; on the software rasteriser that read is a large part of
    /// a simple pixel's cost, and the stands, the ring and the crowd have no texture.
    /// </summary>
    private LitShader Untextured(LitShader s) => s == _pixel ? _pixelFlat : s == _vertex ? _vertexFlat : s == _baked ? _bakedFlat : s;

    /// <summary>A lit shader's twin whose pixels fade out as the surface turns edge-on.</summary>
    private LitShader Soft(LitShader s) =>
        s == _pixel ? _pixelSoft : s == _vertex ? _vertexSoft : s == _pixelFlat ? _pixelSoftFlat : s == _vertexFlat ? _vertexSoftFlat
        : s == _baked ? _bakedSoft : s == _bakedFlat ? _bakedSoftFlat : s;

    /// <summary>Whether a bounding sphere touches the view; what does not is counted and skipped.</summary>
    private bool Sees(Vector3 centre, float radius, int vertices)
    {
        if (_frustum.Sees(centre, radius)) return true;
        CulledVertices += vertices;
        return false;
    }

    private void DrawMesh(GpuMesh mesh, LitShader shader, in Matrix4x4 world, EColor color, uint texture)
    {
        Prepare(shader, world, color, texture);
        var m = Matrix4x4.Transpose(world);
        for (int i = 0; i < mesh.Chunks; i++)
        {
            Raylib.DrawMesh(mesh[i], _material, m);
            DrawCalls++;
        }
        Vertices += mesh.VertexCount;
    }

    private void Prepare(LitShader shader, in Matrix4x4 world, EColor color, uint texture)
    {
        _material.Shader = shader.Shader;
        _material.Maps[0].Color = RgbaFrom(color);
        _material.Maps[0].Texture = new Texture2D { Id = texture == 0 ? Rlgl.GetTextureIdDefault() : texture, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // The z flip reverses every triangle; a mirrored object reverses it once more.
        Rlgl.SetCullFace(world.GetDeterminant() < 0 ? 1 : 0);
    }

    /// <summary>
    /// Lit meshes are split into short edges so vertex lighting can paint a spot's pool; an unlit
    /// mesh carries its light in its vertex colours, which the split would only interpolate, so it
    /// is drawn as made: the same picture for a fraction of the vertices.
    /// </summary>
    private GpuMesh? ArtMesh(string? id, bool unlit)
    {
        if (id == null) return null;
        var data = ArtCatalog.GetMesh(id);
        if (data == null) return null;
        var cache = unlit ? _flatArtMeshes : _artMeshes;
        if (cache.TryGetValue(id, out var e) && e.version == data.Version && ReferenceEquals(e.data, data)) return e.mesh;
        e.mesh?.Dispose();
        var builder = PrimitiveMeshes.FromArt(data);
        if (!unlit) builder.Subdivide(2f, builder.VertexCount + 3000);
        var mesh = new GpuMesh(builder);
        cache[id] = (mesh, data.Version, data);
        return mesh;
    }

    /// <summary>All copies merged (colours baked in); rebuilt when the count changes, streamed when they move.</summary>
    private InstanceBatch? Instanced(InstancedRenderer ir, in Matrix4x4 world)
    {
        if (_instanced.TryGetValue(ir, out var batch) && batch.Count == ir.Instances.Count)
        {
            batch.Update(ir, world, _lighting);
            return batch;
        }
        batch?.Dispose();
        _instanced.Remove(ir);
        var source = ir.Shape == PrimitiveShape.Mesh
            ? (ir.MeshId != null && ArtCatalog.GetMesh(ir.MeshId) is { } md ? PrimitiveMeshes.FromArt(md) : null)
            : _coarseBuilders[(int)ir.Shape];
        if (source == null || source.VertexCount == 0) return null;
        batch = new InstanceBatch(source, ir, world, _lighting);
        _instanced[ir] = batch;
        return batch;
    }

    private void DropStaleInstanced()
    {
        _instancedSeen.Clear();
        foreach (var key in _instanced.Keys)
            if (key.IsDestroyed) _instancedSeen.Add(key);
        foreach (var key in _instancedSeen)
        {
            _instanced[key].Dispose();
            _instanced.Remove(key);
        }
    }

    /// <summary>
    /// Near things first, so the software rasteriser's early depth test skips most of what lies
    /// behind them. The key is the far side of each bounding sphere: the shells around the view
    /// (stands, hall) reach farthest and go after everything standing in front of them.
    /// </summary>
    private void SortOpaque(Item[] items, int count)
    {
        for (int i = 0; i < count; i++) items[i].Depth = FarSide(ref items[i]);
        for (int i = 1; i < count; i++)
        {
            var it = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].Depth > it.Depth) { items[j + 1] = items[j]; j--; }
            items[j + 1] = it;
        }
    }

    /// <summary>How far from the camera an item can reach: the far side of its bounding sphere.</summary>
    private float FarSide(ref Item it)
    {
        var (centre, radius) = Bounds(it.Renderer, it.World);
        return Vector3.Distance(centre, _camPos) + radius;
    }

    private (Vector3 centre, float radius) Bounds(Behaviour r, in Matrix4x4 world)
    {
        if (r is InstancedRenderer ir)
            // Copies not yet batched (their first frame) go last, as the crowd always went.
            return _instanced.TryGetValue(ir, out var batch) ? (Vector3.Transform(batch.Centre, world), batch.Radius * WorldScale(world)) : (world.Translation, 1e4f);
        var mr = (MeshRenderer)r;
        var mesh = mr.Shape == PrimitiveShape.Mesh ? ArtMesh(mr.MeshId, mr.Unlit) : _primitives[(int)mr.Shape];
        return (world.Translation, mesh == null ? 0f : mesh.Radius * WorldScale(world));
    }

    private void SortSoft()
    {
        // Shapes that asked for soft edges (the ropes) reach across the whole view: they go last,
        // over everything behind them, and the depth test leaves them out where a boxer stands before them.
        for (int i = 0; i < _softCount; i++)
            _opaque[_soft[i]].Depth = _opaque[_soft[i]].Renderer is MeshRenderer { SoftEdges: true } ? -1f
                : Vector3.DistanceSquared(_opaque[_soft[i]].World.Translation, _camPos);
        for (int i = 1; i < _softCount; i++)
        {
            int it = _soft[i];
            float d = _opaque[it].Depth;
            int j = i - 1;
            while (j >= 0 && _opaque[_soft[j]].Depth < d) { _soft[j + 1] = _soft[j]; j--; }
            _soft[j + 1] = it;
        }
    }

    private void SortTransparent()
    {
        for (int i = 0; i < _transparentCount; i++)
            _transparent[i].Depth = Vector3.DistanceSquared(_transparent[i].World.Translation, _camPos);
        for (int i = 1; i < _transparentCount; i++)
        {
            var it = _transparent[i];
            int j = i - 1;
            while (j >= 0 && _transparent[j].Depth < it.Depth) { _transparent[j + 1] = _transparent[j]; j--; }
            _transparent[j + 1] = it;
        }
    }

    private static Raylib_cs.Color RgbaFrom(EColor c) =>
        new((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255), (byte)(Math.Clamp(c.B, 0, 1) * 255), (byte)(Math.Clamp(c.A, 0, 1) * 255));

    public void Dispose()
    {
        foreach (var m in _primitives) m.Dispose();
        foreach (var e in _artMeshes.Values) e.mesh.Dispose();
        foreach (var e in _flatArtMeshes.Values) e.mesh.Dispose();
        foreach (var e in _instanced.Values) e.Dispose();
        _backdrop.Dispose();
        foreach (var s in _shaders) s.Dispose();
    }
}
