using System.Numerics;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// One sun, an ambient term and distance fog, in two flavours: a plain one for meshes drawn once and an
/// instanced one for the repeated parts of creatures. Kept cheap: the window may run on a software renderer.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Light and fog are worked out per vertex and only interpolated per pixel: a software renderer pays for
    // every shaded pixel, while the ground's normals and fog vary smoothly over its cells.
    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private const string Lighting = """
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPos;
        out vec4 fragColor;
        vec4 shade(vec4 color, vec3 normal, vec3 world)
        {
            vec4 base = color * colDiffuse;
            float diffuse = max(dot(normal, -sunDir), 0.0);
            vec3 lit = base.rgb * (ambient + sunColor * diffuse);
            float fog = clamp((length(world - viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            return vec4(mix(lit, fogColor, fog * fog), base.a);
        }
        """;

    private const string PlainVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        {{Lighting}}
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            fragColor = shade(vertexColor, normalize(vec3(matNormal * vec4(vertexNormal, 0.0))), vec3(matModel * vec4(vertexPosition, 1.0)));
        }
        """;

    // A part's placement is affine, so its matrix's bottom row is free: it carries the part's colour, and
    // parts of every colour that share a solid are drawn in one call.
    private const string InstancedVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        {{Lighting}}
        void main()
        {
            vec4 tint = vec4(instanceTransform[0][3], instanceTransform[1][3], instanceTransform[2][3], instanceTransform[3][3]);
            mat3 turn = mat3(instanceTransform);
            vec3 world = turn * vertexPosition + instanceTransform[3].xyz;
            gl_Position = mvp * vec4(world, 1.0);
            fragColor = shade(vertexColor * tint, normalize(turn * vertexNormal), world);
        }
        """;

    public LitShader()
    {
        Plain = Raylib.LoadShaderFromMemory(PlainVertex, Fragment);
        Instanced = Raylib.LoadShaderFromMemory(InstancedVertex, Fragment);
        Instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Instanced, "instanceTransform");
        PlainMaterial = MaterialWith(Plain);
        InstancedMaterial = MaterialWith(Instanced);
    }

    public Shader Plain { get; }

    public Shader Instanced { get; }

    public Material PlainMaterial { get; }

    public Material InstancedMaterial { get; }

    public bool Valid => Raylib.IsShaderValid(Plain) && Raylib.IsShaderValid(Instanced);

    public void SetScene(Vector3 raylibSunDirection, Vector3 sunColor, Vector3 ambient, Vector3 raylibViewPosition, Vector3 fogColor, Vector2 fogRange)
    {
        var sun = Vector3.Normalize(raylibSunDirection);
        foreach (var s in (ReadOnlySpan<Shader>)[Plain, Instanced])
        {
            Set(s, "sunDir", sun);
            Set(s, "sunColor", sunColor);
            Set(s, "ambient", ambient);
            Set(s, "viewPos", raylibViewPosition);
            Set(s, "fogColor", fogColor);
            Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, "fogRange"), fogRange, ShaderUniformDataType.Vec2);
        }
    }

    /// <summary>Sets the tint of a material drawn with one of these shaders.</summary>
    public static void Tint(Material material, Color color) => material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    public void Dispose()
    {
        Raylib.UnloadShader(Plain);
        Raylib.UnloadShader(Instanced);
    }

    private static Material MaterialWith(Shader shader)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader;
        return m;
    }

    private static void Set(Shader s, string name, Vector3 value) =>
        Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), value, ShaderUniformDataType.Vec3);
}
