namespace Longshot.Desktop.Rendering;

/// <summary>The <c>View</c> block of <c>Common.glsl</c>, field for field. Light is linear; the fog and the sky are as shown.</summary>
internal struct ViewUniforms
{
    public Matrix4x4 WorldToClip;
    public Matrix4x4 WorldToShadow;
    public Vector3 Eye;
    public float Seconds;
    public Vector3 ToSun;
    public float ShadowTexelMetres;
    public Vector3 SunLight;
    public float ShadowStrength;
    public Vector3 SkyLight;
    public float FogStart;
    public Vector3 GroundLight;
    public float FogPerMetre;
    public Vector3 FogColor;
    public float ShadowTexel;
    public Vector3 Zenith;
    public float PixelHeight;
    public Vector4 Horizon;
}
