/*
 * Draws a set number of frames of a rolling ground with scattered cubes and spheres through one
 * shader, then prints a summary of the frame times. Main reads the options, opens the window and
 * loads the shader before it builds the scene, since uploading meshes needs the window's graphics
 * context. Ground returns terrain meshes already uploaded, and Place returns one array of
 * transforms per solid, in the order of the solids. Each frame draws the chunks one by one, then
 * each solid in a single instanced call, with a uniform telling the shader which kind is coming.
 */
using System.Diagnostics;
using System.Numerics;
using Fernmoor.Desktop;
using Raylib_cs;

namespace Fernmoor.BareWindow;

/// <summary>
/// The yardstick for the game's window: a plain Raylib-cs program with no engine behind it that draws a
/// ground grid as large as a world's terrain and a given number of instanced cubes and spheres, lit by one sun
/// and fogged per pixel, and times its frames exactly as the game's window does.
/// </summary>
public static unsafe class Program
{
    /// <summary>
    /// A cell is 640 / 256 = 2.5 units wide, and 256 / 32 gives 8 x 8 = 64 chunks, each its own
    /// draw call. ChunkCells must divide GroundCells, or the last chunks would run past the edge.
    /// </summary>
    private const float GroundSize = 640f;
    private const int GroundCells = 256;
    private const int ChunkCells = 32;

    /// <summary>
    /// Plain meshes use the identity matrix because no per-instance matrix is fed to them. Turning
    /// normals with mat3(model) holds only for uniform scaling, which is what Place gives; the
    /// fragment stage restores their length. Under a perspective camera gl_Position.w is the
    /// distance along the view direction, which drives the fog.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform int instanced;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragDepth;
        void main()
        {
            mat4 model = instanced == 1 ? instanceTransform : mat4(1.0);
            fragNormal = mat3(model) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * (model * vec4(vertexPosition, 1.0));
            fragDepth = gl_Position.w;
        }
        """;

    /// <summary>
    /// The sun adds to a constant 0.4 and drops to nothing on faces turned away from it. Fog rises
    /// with the square of the way through fogRange: at depth 370 between 160 and 580 the fraction
    /// is 0.5, so a quarter of the colour is fog.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragDepth;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            float diffuse = max(dot(normalize(fragNormal), -sunDir), 0.0);
            vec3 lit = base.rgb * (vec3(0.4) + vec3(0.74, 0.68, 0.58) * diffuse);
            float fog = clamp((fragDepth - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog * fog), base.a);
        }
        """;

    public static int Main(string[] args)
    {
        var frames = 400;
        var parts = 1040;
        var near = 200;
        int width = 1280, height = 720;
        string? screenshot = null;
        // Options are read as pairs of name and value, and a bad pair ends the run with code 64
        // before a window opens. A size must split at the x into exactly two whole numbers, as
        // 800x600 does.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var ok = args[i] switch
            {
                "--frames" => int.TryParse(args[i + 1], out frames) && frames > 0,
                "--parts" => int.TryParse(args[i + 1], out parts) && parts >= 0,
                "--near" => int.TryParse(args[i + 1], out near) && near >= 0,
                "--screenshot" => (screenshot = args[i + 1]).Length > 0,
                "--size" => args[i + 1].Split('x') is [var w, var h] && int.TryParse(w, out width) && int.TryParse(h, out height),
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine("usage: Fernmoor.BareWindow [--frames N] [--parts N] [--near N] [--size WxH] [--screenshot FILE.png]");
                return 64;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "bare window");
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // DrawMeshInstanced feeds its matrices to the attribute held in this slot, so it has to
        // point at instanceTransform before the first instanced draw.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // The same colour as the background clear in the loop, so that ground past the fog's end
        // melts into it; change both together.
        var fogColor = new Vector3(236, 222, 190) / 255f;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDir"), Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.35f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"), fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"), new Vector2(160, 580), ShaderUniformDataType.Vec2);
        var instancedLoc = Raylib.GetShaderLocation(shader, "instanced");

        var ground = Ground();
        var solids = new[] { Raylib.GenMeshCube(1f, 1f, 1f), Raylib.GenMeshSphere(0.5f, 6, 10) };
        var placed = Place(parts, near, solids.Length);
        var camera = new Camera3D(new Vector3(0f, 20f, -17f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        var times = new FrameTimes();
        var wall = Stopwatch.StartNew();
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            // A frame is timed from here until EndDrawing returns, so its figure takes in the
            // buffer swap and, on the last frame, any screenshot.
            var start = wall.Elapsed.TotalSeconds;
            // The camera circles slowly, so the view is not one fixed picture.
            var angle = (float)start * 0.2f;
            camera.Position = new Vector3(MathF.Sin(angle) * 17f, 20f, -MathF.Cos(angle) * 17f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(236, 222, 190, 255));
            Raylib.BeginMode3D(camera);
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(176, 164, 92, 255);
            Raylib.SetShaderValue(shader, instancedLoc, 0, ShaderUniformDataType.Int);
            foreach (var chunk in ground) Raylib.DrawMesh(chunk, material, Matrix4x4.Identity);
            Raylib.SetShaderValue(shader, instancedLoc, 1, ShaderUniformDataType.Int);
            for (var s = 0; s < solids.Length; s++)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = s == 0 ? new Color(150, 126, 102, 255) : new Color(96, 128, 60, 255);
                // Pinned so the array cannot move while native code reads it; an empty one gives a
                // null pointer and a count of 0.
                fixed (Matrix4x4* p = placed[s]) Raylib.DrawMeshInstanced(solids[s], material, p, placed[s].Length);
            }
            Raylib.EndMode3D();
            // Must come before EndDrawing, which swaps away the buffer that holds the finished
            // picture.
            if (frame == frames - 1 && screenshot is not null) Shoot(screenshot);
            Raylib.EndDrawing();
            times.Add((wall.Elapsed.TotalSeconds - start) * 1000.0);
            if (frame == 0) Console.Error.WriteLine($"first frame presented {FromProcessStart():0.000} s after process start");
        }
        Console.Error.WriteLine($"{times.Describe()} ({parts} instanced parts over the ground and {near} round the view, {ground.Count} ground chunks of {ChunkCells}x{ChunkCells} cells)");
        Raylib.CloseWindow();
        return 0;
    }

    private static void Shoot(string path)
    {
        // Draws still waiting in the batch have to reach the framebuffer before its pixels are
        // read.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    private static double FromProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>A gently rolling grid of the worlds' size and resolution, in chunks that fit 16-bit indices.</summary>
    private static List<Mesh> Ground()
    {
        var chunks = new List<Mesh>();
        var cell = GroundSize / GroundCells;
        static float Height(float x, float z) => 2f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f);
        for (var cz = 0; cz < GroundCells; cz += ChunkCells)
            for (var cx = 0; cx < GroundCells; cx += ChunkCells)
            {
                // One more vertex than cells each way: 33 x 33 = 1,089 vertices. Neighbouring
                // chunks work out their shared edge from the same formula, so no gap opens: column
                // 32 of the first chunk and column 0 of the next both lie at x = -240.
                const int side = ChunkCells + 1;
                var mesh = new Mesh(side * side, ChunkCells * ChunkCells * 2);
                mesh.AllocVertices();
                mesh.AllocNormals();
                mesh.AllocColors();
                mesh.AllocIndices();
                var v = mesh.VerticesAs<Vector3>();
                var n = mesh.NormalsAs<Vector3>();
                var c = mesh.ColorsAs<Color>();
                var idx = mesh.IndicesAs<ushort>();
                for (var iz = 0; iz < side; iz++)
                    for (var ix = 0; ix < side; ix++)
                    {
                        var x = (cx + ix) * cell - GroundSize / 2f;
                        var z = (cz + iz) * cell - GroundSize / 2f;
                        var i = iz * side + ix;
                        v[i] = new Vector3(x, Height(x, z), z);
                        // The slope is taken from heights one unit to either side, a span of 2, so
                        // (left - right, 2, back - front) is the upward normal before scaling to
                        // length 1.
                        n[i] = Vector3.Normalize(new Vector3(Height(x - 1f, z) - Height(x + 1f, z), 2f, Height(x, z - 1f) - Height(x, z + 1f)));
                        var shade = (byte)(230 + (ix * 7 + iz * 13) % 25);
                        c[i] = new Color(shade, shade, shade, (byte)255);
                    }
                var t = 0;
                for (var iz = 0; iz < ChunkCells; iz++)
                    for (var ix = 0; ix < ChunkCells; ix++)
                    {
                        // Vertex a is the cell's first corner and u the one a row further along z.
                        // The first cell gives 0, 33, 1 and 1, 33, 34, both counter-clockwise from
                        // above, so back-face culling keeps the top side. The last index is 1,088.
                        var a = (ushort)(iz * side + ix);
                        var u = (ushort)(a + side);
                        foreach (var k in (ReadOnlySpan<ushort>)[a, u, (ushort)(a + 1), (ushort)(a + 1), u, (ushort)(u + 1)]) idx[t++] = k;
                    }
                // Uploading writes the buffer ids into the struct, so it must happen before the
                // list takes its copy.
                Raylib.UploadMesh(ref mesh, false);
                chunks.Add(mesh);
            }
        return chunks;
    }

    /// <summary>
    /// The parts split between the solids: <paramref name="parts"/> scattered over the whole ground as a world's
    /// scenery is, <paramref name="near"/> within a few metres of the view's centre as the creatures round the player are.
    /// </summary>
    private static Matrix4x4[][] Place(int parts, int near, int solids)
    {
        // A fixed seed gives the same scene on each run with the same counts. Size, x and z are
        // drawn in that order, so changing the order moves the parts.
        var random = new Random(5);
        var lists = Enumerable.Range(0, solids).Select(_ => new List<Matrix4x4>()).ToArray();
        // Scenery comes first, then the near parts, dealt to the solids in turn: 1,040 + 200 parts
        // over two solids make 620 each. Both meshes are one unit across and centred, so lifting
        // by half the size rests them on y = 0.
        for (var i = 0; i < parts + near; i++)
        {
            var scenery = i < parts;
            var spread = scenery ? GroundSize : 30f;
            // Scenery runs from stones to boulders; a creature's parts are its legs, body and head.
            var size = scenery ? 0.4f + (float)random.NextDouble() * 2.4f : 0.15f + (float)random.NextDouble() * 0.8f;
            var x = ((float)random.NextDouble() - 0.5f) * spread;
            var z = ((float)random.NextDouble() - 0.5f) * spread;
            // Raylib takes its matrices transposed from System.Numerics' row vectors.
            lists[i % solids].Add(Matrix4x4.Transpose(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, size * 0.5f, z)));
        }
        return lists.Select(l => l.ToArray()).ToArray();
    }
}
