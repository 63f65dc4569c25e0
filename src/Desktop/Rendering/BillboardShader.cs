using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Camera-facing quads drawn as instances of one unit quad. Each instance's matrix carries the particle, not a
/// transform: row 0 the centre and size, row 1 the colour, row 2 the turn (radians) and the shape. The vertex
/// shader spreads the corners along the camera's right and up; the fragment shader shapes the soft dot itself, so
/// no texture is bound.
/// </summary>
internal sealed unsafe class BillboardShader : IDisposable
{
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        out vec2 corner;
        out vec4 tint;
        flat out float square;
        void main()
        {
            vec4 centreSize = instanceTransform[0];
            tint = instanceTransform[1];
            float turn = instanceTransform[2].x;
            square = instanceTransform[2].y;
            corner = vertexPosition.xy;
            float c = cos(turn);
            float s = sin(turn);
            vec2 turned = vec2(c * corner.x - s * corner.y, s * corner.x + c * corner.y) * centreSize.w;
            vec3 world = centreSize.xyz + cameraRight * turned.x + cameraUp * turned.y;
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec2 corner;
        in vec4 tint;
        flat in float square;
        out vec4 finalColor;
        void main()
        {
            // Full strength out to 0.35 of the radius, then fading to nothing at the rim.
            float fade = square > 0.5 ? 1.0 : 1.0 - clamp((length(corner) * 2.0 - 0.35) / 0.65, 0.0, 1.0);
            if (fade <= 0.0) discard;
            finalColor = vec4(tint.rgb, tint.a * fade);
        }
        """;

    private readonly int rightLocation;
    private readonly int upLocation;

    private BillboardShader(Shader shader)
    {
        Shader = shader;
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        rightLocation = Raylib.GetShaderLocation(shader, "cameraRight");
        upLocation = Raylib.GetShaderLocation(shader, "cameraUp");
        Material material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    public Shader Shader { get; }
    public Material Material { get; }

    public static BillboardShader? TryLoad()
    {
        Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new BillboardShader(shader);
    }

    public void SetCamera(Vector3 right, Vector3 up)
    {
        Raylib.SetShaderValue(Shader, rightLocation, right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, upLocation, up, ShaderUniformDataType.Vec3);
    }

    /// <summary>One particle in the layout the vertex shader reads (Raylib takes matrices column by column).</summary>
    public static Matrix4x4 Pack(in Billboard billboard)
    {
        float square = billboard.Shape == BillboardShape.Square ? 1 : 0;
        // System.Numerics rows become the shader's columns.
        return new Matrix4x4(
            billboard.Position.X, billboard.Position.Y, billboard.Position.Z, billboard.Size,
            billboard.Color.X, billboard.Color.Y, billboard.Color.Z, billboard.Color.W,
            billboard.Rotation * MathF.PI / 180f, square, 0, 0,
            0, 0, 0, 1);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
