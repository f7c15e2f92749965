using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Hillhop.Ceiling;

/// <summary>
/// The bare ceiling of this machine's drawing: a plain Raylib program with no game in it that draws
/// what one busy frame of the game draws (500 textured quads in a perspective camera, 2,000 triangles
/// and 30 texts) as fast as it can, and prints its frames per second. The game's own benchmark is
/// compared with it in the same minute, since the figure depends on the machine and its load.
/// Usage: <c>hillhop-ceiling [WIDTHxHEIGHT]</c>.
/// </summary>
public static class Program
{
    /// <summary>The drawing load.</summary>
    private const int QuadCount = 500, TriangleCount = 2000, TextCount = 30;

    /// <summary>Quads spread over this part of the plane the camera looks at, units, and this deep behind it.</summary>
    private const float HalfWidth = 14f, HalfHeight = 7.5f, DeepestQuad = 20f, CameraDistance = 15f, FieldOfView = 60f;

    /// <summary>Side of the quads' picture, pixels; and of the triangles' ring, units.</summary>
    private const int PictureSide = 256;
    private const float RingRadius = 6f, RingWidth = 0.6f;

    /// <summary>Seconds skipped while the driver settles, then seconds measured (as the game's benchmarks).</summary>
    private const double WarmUpSeconds = 1.0, MeasureSeconds = 5.0;

    public static int Main(string[] args)
    {
        var (width, height) = args.Length > 0 ? ParseSize(args[0]) : (1280, 720);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Hillhop drawing ceiling");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("No window could open; run under xvfb-run."); return 1; }
        Raylib.SetTargetFPS(0);

        Image image = Raylib.GenImageGradientRadial(PictureSide, PictureSide, 0.6f, new Color(250, 200, 60, 255), new Color(60, 140, 60, 0));
        Texture2D picture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);

        var quads = Quads(new Random(1));
        var camera = new Camera3D(new Vector3(0f, 0f, -CameraDistance), Vector3.Zero, Vector3.UnitY, FieldOfView, CameraProjection.Perspective);
        var clock = Stopwatch.StartNew();
        double measureStart = -1;
        TimeSpan processorAtStart = TimeSpan.Zero;
        int frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(150, 200, 240, 255));
            Raylib.BeginMode3D(camera);
            Rlgl.DisableBackfaceCulling();
            DrawQuads(picture, quads);
            DrawRing();
            Raylib.EndMode3D();
            for (int i = 0; i < TextCount; i++)
                Raylib.DrawText($"Text {i + 1}: gems 37, 00:42.5", 20 + (i % 3) * 420, 20 + (i / 3) * (height - 60) / 10, 24, Color.DarkBrown);
            Raylib.EndDrawing();

            double now = clock.Elapsed.TotalSeconds;
            if (measureStart < 0) { if (now >= WarmUpSeconds) { measureStart = now; processorAtStart = Process.GetCurrentProcess().TotalProcessorTime; } continue; }
            frames++;
            if (now - measureStart >= MeasureSeconds)
            {
                double processorMs = (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalMilliseconds / frames;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"ceiling at {width}x{height}: {frames / (now - measureStart):0.0} frames per second ({processorMs:0.0} ms of processor time a frame)"));
                break;
            }
        }
        Raylib.UnloadTexture(picture);
        Raylib.CloseWindow();
        return 0;
    }

    private static (int, int) ParseSize(string text)
    {
        string[] parts = text.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Centre and size of each quad, spread as a level's scenery is: nearer ones smaller in the view.</summary>
    private static Vector4[] Quads(Random random)
    {
        var quads = new Vector4[QuadCount];
        for (int i = 0; i < QuadCount; i++)
        {
            float depth = random.NextSingle() * DeepestQuad;
            float reach = 1f + depth / CameraDistance;
            quads[i] = new Vector4((random.NextSingle() * 2f - 1f) * HalfWidth * reach, (random.NextSingle() * 2f - 1f) * HalfHeight * reach, depth, 1f + 2f * random.NextSingle());
        }
        // Back to front, as a game draws blended pictures.
        Array.Sort(quads, (a, b) => b.Z.CompareTo(a.Z));
        return quads;
    }

    private static void DrawQuads(Texture2D picture, Vector4[] quads)
    {
        Rlgl.SetTexture(picture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (Vector4 q in quads)
        {
            float h = q.W / 2f;
            Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(q.X - h, q.Y + h, q.Z);
            Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(q.X - h, q.Y - h, q.Z);
            Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(q.X + h, q.Y - h, q.Z);
            Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(q.X + h, q.Y + h, q.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A flat ring of <see cref="TriangleCount"/> untextured triangles, as a terrain outline's mesh.</summary>
    private static void DrawRing()
    {
        int pieces = TriangleCount / 2;
        for (int i = 0; i < pieces; i++)
        {
            float a0 = MathF.Tau * i / pieces, a1 = MathF.Tau * (i + 1) / pieces;
            Vector3 in0 = Point(a0, RingRadius), out0 = Point(a0, RingRadius + RingWidth);
            Vector3 in1 = Point(a1, RingRadius), out1 = Point(a1, RingRadius + RingWidth);
            Raylib.DrawTriangle3D(in0, out0, out1, Color.DarkGreen);
            Raylib.DrawTriangle3D(in0, out1, in1, Color.DarkGreen);
        }
    }

    private static Vector3 Point(float angle, float radius) => new(MathF.Cos(angle) * radius * 1.6f, MathF.Sin(angle) * radius, 2f);
}
