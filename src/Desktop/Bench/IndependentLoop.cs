/*
 * Draws a copy of one frame using its own shaders, generated meshes and font, as a baseline for
 * timing. The constructor does the one-time work: it compiles two shaders, sets the uniforms that
 * stay fixed, and packs meshes, shadows, particles and screen items into arrays. Draw then issues
 * the instanced calls and the screen shapes from those arrays, changing only the disc switch
 * between the solid and the shadow pass. The camera is baked too, so a new view needs a new
 * object. Construct, draw and dispose while the window is open.
 */
using System.Numerics;
using System.Text;
using Holdout.Desktop.Rendering;
using Raylib_cs;

namespace Holdout.Desktop.Bench;

/// <summary>
/// The floor the game's renderer is measured against, sharing none of its code: one frame's instances, camera and
/// screen items copied into plain arrays, drawn with meshes Raylib generates, a minimal GLSL 3.30 shader of its own
/// (sun and ambient light, a colour per instance), one instanced call per mesh for the world, the shadows and the
/// particles, and Raylib's own shape and text calls for the screen.
/// </summary>
internal sealed unsafe class IndependentLoop : IDisposable
{
    /// <summary>
    /// The instance matrix carries the colour in its bottom row, where an affine transform has only
    /// 0, 0, 0, 1. The shader reads the colour first and then restores that row; left in place, it
    /// would distort the position's w. WithColour does the packing, so the two must change
    /// together.
    /// </summary>
    private const string WorldVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 normal;
        out vec2 uv;
        out vec4 colour;
        void main()
        {
            mat4 m = instanceTransform;
            colour = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            normal = mat3(m) * vertexNormal;
            uv = vertexTexCoord;
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// With disc set, the light is skipped and opacity falls off linearly from the middle of the
    /// texture: full at the centre, half at a distance of 0.25, nothing at 0.5. Otherwise sun and
    /// ambient add up. The sun vector points the way the light travels, so it is negated: a floor
    /// facing up under a sun pointing straight down gets the full 1.0 plus ambient.
    /// </summary>
    private const string WorldFragment =
        """
        #version 330
        in vec3 normal;
        in vec2 uv;
        in vec4 colour;
        uniform vec3 sun;
        uniform vec3 ambient;
        uniform int disc;
        out vec4 finalColor;
        void main()
        {
            if (disc != 0) { finalColor = vec4(colour.rgb, colour.a * (1.0 - length(uv - 0.5) * 2.0)); return; }
            finalColor = vec4(colour.rgb * (ambient + max(dot(normalize(normal), -sun), 0.0)), colour.a);
        }
        """;

    /// <summary>
    /// Treats the instance matrix as plain data, not a transform: column 0 is a centre with the
    /// size in w, column 1 a colour. The unit plane lies flat in x and z from -0.5 to 0.5, so those
    /// two coordinates serve as the corner's offsets along the camera's right and up.
    /// </summary>
    private const string DotVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 right;
        uniform vec3 up;
        out vec2 at;
        out vec4 colour;
        void main()
        {
            at = vertexPosition.xz;
            colour = instanceTransform[1];
            vec4 p = instanceTransform[0];
            gl_Position = mvp * vec4(p.xyz + (right * at.x + up * at.y) * p.w, 1.0);
        }
        """;

    /// <summary>
    /// Fades linearly to nothing at 0.5 from the centre; the max keeps the quad's corners, at about
    /// 0.71, from going negative.
    /// </summary>
    private const string DotFragment =
        """
        #version 330
        in vec2 at;
        in vec4 colour;
        out vec4 finalColor;
        void main() { finalColor = vec4(colour.rgb, colour.a * max(0.0, 1.0 - length(at) * 2.0)); }
        """;

    private readonly Camera3D camera;
    private readonly Color clear;
    private readonly Vector3 sun;
    private readonly Vector3 ambient;
    /// <summary>
    /// Indexed by the number of the mesh kind, as is instances, so the two arrays must keep the
    /// same order and length.
    /// </summary>
    private readonly Mesh[] meshes;
    private readonly Mesh plane;
    private readonly Shader world;
    private readonly Shader dots;
    private readonly Material worldMaterial;
    private readonly Material dotMaterial;
    private readonly int discLocation;
    private readonly Matrix4x4[][] instances;
    private readonly Matrix4x4[] shadows;
    private readonly Matrix4x4[] particles;
    private readonly Vector3 right, up;
    private readonly ScreenItem[] items;
    /// <summary>
    /// Runs parallel to items, with null where an item has no text.
    /// </summary>
    private readonly byte[]?[] texts;
    private readonly Font font;

    public IndependentLoop(DrawList frame, string fontFolder)
    {
        camera = FramePainter.ToRaylib(frame.Camera);
        // Holds the clear colour, despite its name. Channels of 0 to 1 are scaled and cut, not
        // rounded, so 0.5 becomes 127, and alpha is forced opaque.
        var view = frame.Camera.ClearColor;
        clear = new Color((byte)(view.X * 255), (byte)(view.Y * 255), (byte)(view.Z * 255), (byte)255);
        // The fragment shader uses the dot product with this vector as a cosine, which needs unit
        // length.
        sun = Vector3.Normalize(frame.Sun.Direction) ;
        ambient = frame.AmbientLight;

        // Cube, sphere, capsule, cylinder, plane, in the engine's order of mesh kinds; a capsule is drawn as a
        // sphere of about its vertex count.
        meshes = [Raylib.GenMeshCube(1, 1, 1), Raylib.GenMeshSphere(0.5f, 12, 24), Raylib.GenMeshSphere(0.5f, 16, 24),
            Raylib.GenMeshCylinder(0.5f, 2, 24), Raylib.GenMeshPlane(1, 1, 1, 1)];
        // A separate plane from the one in the list above, used for the flat instanced quads and
        // freed on its own.
        plane = Raylib.GenMeshPlane(1, 1, 1, 1);

        world = Raylib.LoadShaderFromMemory(WorldVertex, WorldFragment);
        // DrawMeshInstanced looks up the per-instance matrix attribute in the MatrixModel slot.
        // The shader's attribute has its own name, so the slot is filled by hand.
        world.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(world, "instanceTransform");
        discLocation = Raylib.GetShaderLocation(world, "disc");
        // Uniform values stay with the shader program, so setting sun and ambient once is enough
        // for every later Draw.
        Raylib.SetShaderValue(world, Raylib.GetShaderLocation(world, "sun"), sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(world, Raylib.GetShaderLocation(world, "ambient"), ambient, ShaderUniformDataType.Vec3);
        worldMaterial = Raylib.LoadMaterialDefault();
        worldMaterial.Shader = world;

        // Builds the camera's own axes. Looking along -Z with Y up gives right (1, 0, 0) and up
        // (0, 1, 0). The second cross product needs no normalising, as its inputs are
        // perpendicular unit vectors; it also corrects a camera up that is not square to the view.
        Vector3 forward = Vector3.Normalize(camera.Target - camera.Position);
        right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        up = Vector3.Cross(right, forward);
        dots = Raylib.LoadShaderFromMemory(DotVertex, DotFragment);
        dots.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(dots, "instanceTransform");
        Raylib.SetShaderValue(dots, Raylib.GetShaderLocation(dots, "right"), right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(dots, Raylib.GetShaderLocation(dots, "up"), up, ShaderUniformDataType.Vec3);
        dotMaterial = Raylib.LoadMaterialDefault();
        dotMaterial.Shader = dots;

        // Sorts instances by mesh kind so that each kind takes one call. A kind with no mesh in
        // the list would throw here.
        var byMesh = new List<Matrix4x4>[meshes.Length];
        for (int i = 0; i < byMesh.Length; i++) byMesh[i] = [];
        foreach (MeshInstance mesh in frame.Meshes.Items) byMesh[(int)mesh.Mesh].Add(WithColour(mesh.World, mesh.Color));
        instances = Array.ConvertAll(byMesh, list => list.ToArray());

        var discs = new List<Matrix4x4>();
        foreach (ShadowBlob blob in frame.Shadows.Items)
        {
            // The plane is one unit wide, so the scale is the diameter: a radius of 0.4 gives a
            // disc 0.8 across.
            float d = blob.Radius * 2;
            // Scale comes before translation, as these matrices apply left to right; reversed, the
            // position would be scaled as well. The lift of 0.02 keeps the disc from flickering
            // against the ground at the same depth. The colour is black with the blob's opacity as
            // alpha.
            discs.Add(WithColour(Matrix4x4.CreateScale(d, 1, d) * Matrix4x4.CreateTranslation(blob.GroundPoint + new Vector3(0, 0.02f, 0)),
                new Vector4(0, 0, 0, blob.Opacity)));
        }
        shadows = discs.ToArray();
        particles = new Matrix4x4[frame.Billboards.Count];
        for (int i = 0; i < particles.Length; i++)
        {
            Billboard b = frame.Billboards[i];
            particles[i] = new Matrix4x4(b.Position.X, b.Position.Y, b.Position.Z, b.Size, b.Color.X, b.Color.Y, b.Color.Z, b.Color.W,
                0, 0, 0, 0, 0, 0, 0, 1);
        }

        // The order of appending is the order of painting, so overlay items end up on top of
        // everything else.
        var screen = new List<ScreenItem>();
        foreach (WorldUiItem item in frame.WorldUi.Items) screen.Add(item.Item);
        screen.AddRange(frame.ProjectedUi.Items.ToArray());
        screen.AddRange(frame.Screen.Items.ToArray());
        screen.AddRange(frame.Overlay.Items.ToArray());
        items = screen.ToArray();
        texts = Array.ConvertAll(items, item => item.Text is null ? null : Encoding.UTF8.GetBytes(item.Text + "\0"));
        // One font atlas baked at 48 pixels with Raylib's default character set; DrawTextEx scales
        // it to each item's size.
        font = Raylib.LoadFontEx(Path.Combine(fontFolder, "DejaVuSans.ttf"), 48, null, 0);
    }

    /// <summary>Column-major for the shader, with the colour in the bottom row an affine matrix does not use.</summary>
    private static Matrix4x4 WithColour(Matrix4x4 m, Vector4 c)
    {
        // In a row-vector matrix the fourth column is the constant 0, 0, 0, 1, so overwriting it
        // loses nothing. The transpose turns it into the bottom row and moves the translation from
        // the fourth row into the fourth column.
        m.M14 = c.X;
        m.M24 = c.Y;
        m.M34 = c.Z;
        m.M44 = c.W;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>
    /// Call between BeginDrawing and EndDrawing; this method clears the frame but neither begins
    /// nor presents it.
    /// </summary>
    public void Draw()
    {
        int height = Raylib.GetScreenHeight();
        Raylib.ClearBackground(clear);
        Raylib.BeginMode3D(camera);
        // The previous Draw left the switch at 1, and the value persists, so without this reset
        // the meshes would be shaded as shadow discs.
        Raylib.SetShaderValue(world, discLocation, 0, ShaderUniformDataType.Int);
        for (int kind = 0; kind < instances.Length; kind++)
        {
            if (instances[kind].Length == 0) continue;
            fixed (Matrix4x4* first = instances[kind]) Raylib.DrawMeshInstanced(meshes[kind], worldMaterial, first, instances[kind].Length);
        }
        // Blended shapes are still hidden by nearer meshes but leave no depth behind, so
        // overlapping ones do not cut each other out.
        Rlgl.DisableDepthMask();
        Raylib.SetShaderValue(world, discLocation, 1, ShaderUniformDataType.Int);
        if (shadows.Length > 0)
            fixed (Matrix4x4* first = shadows) Raylib.DrawMeshInstanced(plane, worldMaterial, first, shadows.Length);
        if (particles.Length > 0)
        {
            // Mapping the plane's z to the camera's up turns its front face away from the viewer,
            // so culling is off for this call only.
            Rlgl.DisableBackfaceCulling();
            fixed (Matrix4x4* first = particles) Raylib.DrawMeshInstanced(plane, dotMaterial, first, particles.Length);
            Rlgl.EnableBackfaceCulling();
        }
        // No batch flush is needed first, because instanced draws are issued at once.
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();

        for (int i = 0; i < items.Length; i++)
        {
            ref readonly ScreenItem item = ref items[i];
            // Flips from Y measured up from the bottom to Raylib's Y measured down from the top:
            // at height 720, Y 100 with height 40 becomes 580.
            var area = new Rectangle(item.Rect.X, height - item.Rect.Y - item.Rect.Height, item.Rect.Width, item.Rect.Height);
            var colour = new Color((byte)(item.Color.X * 255), (byte)(item.Color.Y * 255), (byte)(item.Color.Z * 255), (byte)(item.Color.W * 255));
            // The kinds not named in this chain, icons among them, fall to the last branch and
            // become plain rectangles of the same area.
            if (item.Kind == ScreenItemKind.Text && texts[i] is byte[] text)
                fixed (byte* chars = text) Raylib.DrawTextEx(font, (sbyte*)chars, new Vector2(area.X, area.Y), item.FontSize, 0, colour);
            else if (item.Kind is ScreenItemKind.RoundedRectangle)
                Raylib.DrawRectangleRounded(area, 0.5f, 8, colour);
            else if (item.Kind is ScreenItemKind.Circle or ScreenItemKind.SoftDot)
                Raylib.DrawCircleV(new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2), area.Width / 2, colour);
            else
                Raylib.DrawRectangleRec(area, colour);
        }
    }

    /// <summary>
    /// The list's plane and the separate one are distinct meshes, so each is unloaded exactly once.
    /// </summary>
    public void Dispose()
    {
        foreach (Mesh mesh in meshes) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMesh(plane);
        Raylib.UnloadShader(world);
        Raylib.UnloadShader(dots);
        Raylib.UnloadFont(font);
    }
}
