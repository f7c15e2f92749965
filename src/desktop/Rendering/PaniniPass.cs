using System.Numerics;
using Raylib_cs;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// The curved wide-angle projection: a fragment shader that redraws one camera's part of the
/// rendered picture as a Panini projection. Straight lines through the centre and vertical lines
/// stay straight while the sides are squeezed, so a wide view shows less stretching at its edges.
/// </summary>
/// <remarks>
/// Each output point is taken as a point of the Panini plane; the shader finds the view direction
/// that projects there (longitude on a cylinder seen from a distance behind its axis, in cylinder
/// radii: 0 gives the straight picture, 1 the classic Panini; then the height) and samples the straight picture in that direction. The picture is
/// scaled so that its left and right edges still meet those of the straight one.
/// </remarks>
public sealed class PaniniPass : IDisposable
{
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        // The camera's part of the picture in texture coordinates: left, bottom, width, height.
        uniform vec4 viewRect;
        // Half the straight picture at distance 1 (tangents of half the fields of view), and half the curved one.
        uniform vec2 straightHalf;
        uniform vec2 curvedHalf;
        uniform float eyeDistance;
        out vec4 finalColor;

        void main()
        {
            vec2 p = ((fragTexCoord - viewRect.xy) / viewRect.zw * 2.0 - 1.0) * curvedHalf;
            float k = p.x / (eyeDistance + 1.0);
            float longitude = atan(k) + asin(clamp(k * eyeDistance / sqrt(1.0 + k * k), -1.0, 1.0));
            float stretch = (eyeDistance + 1.0) / (eyeDistance + cos(longitude));
            vec2 straight = vec2(tan(longitude), p.y / (stretch * cos(longitude)));
            vec2 ndc = clamp(straight / straightHalf, -1.0, 1.0);
            finalColor = texture(texture0, viewRect.xy + (ndc * 0.5 + 0.5) * viewRect.zw) * colDiffuse * fragColor;
        }
        """;

    private Shader shader;
    private readonly int viewRectLocation, straightHalfLocation, curvedHalfLocation, eyeDistanceLocation;

    public PaniniPass()
    {
        shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The curved-projection shader did not compile; see the log above.");
        viewRectLocation = Raylib.GetShaderLocation(shader, "viewRect");
        straightHalfLocation = Raylib.GetShaderLocation(shader, "straightHalf");
        curvedHalfLocation = Raylib.GetShaderLocation(shader, "curvedHalf");
        eyeDistanceLocation = Raylib.GetShaderLocation(shader, "eyeDistance");
    }

    /// <summary>Half the curved picture, in the straight picture's units, that spans the same width as <paramref name="straightHalf"/>.</summary>
    public static Vector2 CurvedHalf(Vector2 straightHalf, float distance)
    {
        float edgeLongitude = MathF.Atan(straightHalf.X);
        float stretch = (distance + 1f) / (distance + MathF.Cos(edgeLongitude));
        float halfWidth = stretch * MathF.Sin(edgeLongitude);
        return new Vector2(halfWidth, halfWidth * straightHalf.Y / straightHalf.X);
    }

    /// <summary>Draws the part of <paramref name="scene"/> under <paramref name="view"/> curved by <paramref name="distance"/> into <paramref name="destination"/> on the screen.</summary>
    public void Draw(RenderTexture2D scene, in CameraView view, float distance, Rectangle destination)
    {
        PixelRect v = view.Viewport;
        float width = scene.Texture.Width, height = scene.Texture.Height;
        int bottom = v.BottomUpY(scene.Texture.Height);
        var rect = new Vector4(v.X / width, bottom / height, v.Width / width, v.Height / height);
        var straightHalf = new Vector2(view.TanHalfFieldOfView * v.Width / v.Height, view.TanHalfFieldOfView);
        Raylib.SetShaderValue(shader, viewRectLocation, rect, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, straightHalfLocation, straightHalf, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, curvedHalfLocation, CurvedHalf(straightHalf, distance), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, eyeDistanceLocation, distance, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(shader);
        // A render texture's rows run bottom-up, so the source is taken upside down.
        Raylib.DrawTexturePro(scene.Texture, new Rectangle(v.X, bottom, v.Width, -v.Height), destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }
}
