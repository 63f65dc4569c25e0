/*
 * Compiles the world shader and holds the uniform locations and the material that instanced mesh
 * draws use. TryLoad builds one of two variants from the same sources, and the constructor looks
 * up the locations that variant needs. SetLights copies a draw list's lights into the shader, and
 * SetUnlit switches the fragment shader between lighting and the blob shadow fade. Uniform values
 * stay in the shader until they are set again, so both have to be called before the draws that
 * depend on them.
 */
using System.Numerics;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// The one world shader: a directional light, up to four point lights and ambient, flat colour per instance.
/// Each instance's colour travels in the bottom row of its transform, which is always (0, 0, 0, 1) for the
/// affine transforms the world uses; the vertex shader takes it out and puts the row back.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    // Compiled twice: with point lights, and without them for the frames that have none, whose every pixel then
    // skips the point-light loop and one interpolated value.
    private const string PointLightsDefine = "#define POINT_LIGHTS\n";

    /// <summary>
    /// Has no version line, since TryLoad puts the header in front. The vertex is placed in the
    /// world by the instance matrix first, and mvp is applied to that result. The normal shortcut
    /// holds only while the model's axes stay perpendicular: with a scale of 2 along x, a normal's
    /// x is divided by 4 and multiplied by 2, giving the 1/2 an inverse transpose would. The 1e-8
    /// floor prevents division by zero when an axis is scaled to nothing.
    /// </summary>
    private const string VertexSource =
        """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        #ifdef POINT_LIGHTS
        out vec3 fragPosition;
        #endif
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            mat4 model = instanceTransform;
            fragColor = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            #ifdef POINT_LIGHTS
            fragPosition = world.xyz;
            #endif
            // The world's transforms are turns and scales: dividing by each axis's squared scale gives the
            // inverse transpose without inverting a matrix for every vertex.
            mat3 turnScale = mat3(model);
            vec3 scale2 = vec3(dot(turnScale[0], turnScale[0]), dot(turnScale[1], turnScale[1]), dot(turnScale[2], turnScale[2]));
            fragNormal = turnScale * (vertexNormal / max(scale2, vec3(1e-8)));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The unlit branch needs texture coordinates centred on (0.5, 0.5): rim is 0 there and 1 at
    /// distance 0.5, and at rim 0.6 the smoothstep is 0.5, so half the opacity remains. A point
    /// light fades with the square of its remaining range, so at half its range it gives a quarter
    /// of its strength. The array size of 4 has to agree with DrawList.MaxPointLights, which sets
    /// how many elements SetLights uploads.
    /// </summary>
    private const string FragmentSource =
        """
        #ifdef POINT_LIGHTS
        in vec3 fragPosition;
        #endif
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec3 ambientColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int pointCount;
        uniform vec4 pointPositionRange[4];
        uniform vec3 pointColor[4];
        uniform int unlit;
        out vec4 finalColor;
        void main()
        {
            if (unlit != 0)
            {
                // A blob shadow: darkest in the middle, fading smoothly to nothing at the disc's rim.
                float rim = length(fragTexCoord - vec2(0.5)) * 2.0;
                finalColor = vec4(fragColor.rgb, fragColor.a * (1.0 - smoothstep(0.2, 1.0, rim)));
                return;
            }
            vec3 normal = normalize(fragNormal);
            vec3 light = ambientColor + sunColor * max(dot(normal, -sunDirection), 0.0);
            #ifdef POINT_LIGHTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositionRange[i].xyz - fragPosition;
                float distance = length(toLight);
                float fade = clamp(1.0 - distance / pointPositionRange[i].w, 0.0, 1.0);
                light += pointColor[i] * fade * fade * max(dot(normal, toLight / max(distance, 0.0001)), 0.0);
            }
            #endif
            finalColor = vec4(fragColor.rgb * light, fragColor.a);
        }
        """;

    private readonly int ambientLocation;
    private readonly int sunDirectionLocation;
    private readonly int sunColorLocation;
    /// <summary>
    /// This and the next two locations are looked up only in the variant with point lights.
    /// Otherwise they stay 0, which could be another uniform's location, so they must not be used
    /// without checking hasPointLights.
    /// </summary>
    private readonly int pointCountLocation;
    private readonly int pointPositionRangeLocation;
    private readonly int pointColorLocation;
    private readonly int unlitLocation;
    /// <summary>
    /// Reused on each SetLights call to avoid allocating. Entries beyond the current count keep
    /// older values, which the shader does not read because its loop stops at pointCount.
    /// </summary>
    private readonly Vector4[] pointPositionRange = new Vector4[DrawList.MaxPointLights];
    private readonly Vector3[] pointColor = new Vector3[DrawList.MaxPointLights];

    private readonly bool hasPointLights;

    private LitShader(Shader shader, bool pointLights)
    {
        // Copies the struct before its location table is changed below. Locs is a pointer, so the
        // change reaches this copy too.
        Shader = shader;
        hasPointLights = pointLights;
        // DrawMeshInstanced feeds the per-instance matrix to the attribute at the model-matrix slot.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        ambientLocation = Raylib.GetShaderLocation(shader, "ambientColor");
        sunDirectionLocation = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColorLocation = Raylib.GetShaderLocation(shader, "sunColor");
        if (pointLights)
        {
            pointCountLocation = Raylib.GetShaderLocation(shader, "pointCount");
            pointPositionRangeLocation = Raylib.GetShaderLocation(shader, "pointPositionRange");
            pointColorLocation = Raylib.GetShaderLocation(shader, "pointColor");
        }
        unlitLocation = Raylib.GetShaderLocation(shader, "unlit");
        Material material = Raylib.LoadMaterialDefault();
        // The shader is set on the local before it is stored, because Material is a struct and the
        // property would hand back only a copy to modify.
        material.Shader = shader;
        Material = material;
    }

    public Shader Shader { get; }

    /// <summary>
    /// Carries the same shader, so drawing with it picks up whatever SetLights and SetUnlit last
    /// set.
    /// </summary>
    public Material Material { get; }

    /// <summary>Compiles the shader, with or without point lights; null when the driver cannot (no GLSL 3.30).</summary>
    public static LitShader? TryLoad(bool pointLights = true)
    {
        // GLSL wants the version directive ahead of everything else, so the define follows it and
        // the sources come last. Both stages get the same header, which keeps fragPosition
        // declared in both or in neither.
        string header = "#version 330\n" + (pointLights ? PointLightsDefine : "");
        Shader shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        // Raylib can hand back its default shader when compiling fails, so a nonzero id alone does
        // not prove success.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new LitShader(shader, pointLights);
    }

    public void SetLights(DrawList list)
    {
        Raylib.SetShaderValue(Shader, ambientLocation, list.AmbientLight, ShaderUniformDataType.Vec3);
        DirectionalLight sun = list.Sun;
        // Normalizing a zero vector would give NaN and spoil all lighting, so a sun without a
        // direction shines straight down. The vector points the way the light travels; the shader
        // negates it.
        Vector3 direction = sun.Direction.LengthSquared() > 0 ? Vector3.Normalize(sun.Direction) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, sunDirectionLocation, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColorLocation, sun.Color * sun.Intensity, ShaderUniformDataType.Vec3);

        // The variant without point lights ignores any in the list, so the caller has to choose
        // the variant that suits the frame.
        if (!hasPointLights) return;
        int count = Math.Min(list.PointLights.Count, DrawList.MaxPointLights);
        for (int i = 0; i < count; i++)
        {
            PointLight point = list.PointLights[i];
            // The shader divides by the range held in w, so it is kept above zero.
            pointPositionRange[i] = new Vector4(point.Position, Math.Max(point.Range, 0.001f));
            pointColor[i] = point.Color * point.Intensity;
        }
        // Sent even when the count is zero, or the lights of an earlier call would go on shining.
        Raylib.SetShaderValue(Shader, pointCountLocation, count, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(Shader, pointPositionRangeLocation, pointPositionRange, ShaderUniformDataType.Vec4, DrawList.MaxPointLights);
        Raylib.SetShaderValueV(Shader, pointColorLocation, pointColor, ShaderUniformDataType.Vec3, DrawList.MaxPointLights);
    }

    /// <summary>Unlit draws are blob shadows: the instance colour, fading out from the centre of the disc to its rim.</summary>
    public void SetUnlit(bool unlit) =>
        Raylib.SetShaderValue(Shader, unlitLocation, unlit ? 1 : 0, ShaderUniformDataType.Int);

    /// <summary>
    /// Needs the graphics context to be alive still. Material refers to the same shader, so it must
    /// not be drawn with afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
