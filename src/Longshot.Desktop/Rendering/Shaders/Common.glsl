// Precedes every shader. Mirrors ViewUniforms.
layout(std140) uniform View
{
    mat4 worldToClip;
    mat4 worldToShadow;
    vec3 eye;         float seconds;
    vec3 toSun;       float shadowTexelMetres;
    vec3 sunLight;    float shadowStrength;
    vec3 skyLight;    float fogStart;
    vec3 groundLight; float fogPerMetre;
    vec3 fogColor;    float shadowTexel;
    vec3 zenith;      float pixelHeight;
    vec4 horizon;
};

uniform sampler2D PictureMap;
uniform sampler2DShadow ShadowMap;
uniform sampler2D NoiseMap;

const vec3 ThermalHaze = vec3(0.035, 0.075, 0.2);

float saturate(float value) { return clamp(value, 0.0, 1.0); }

float brightness(vec3 color) { return dot(color, vec3(0.3, 0.59, 0.11)); }

float noise(vec2 at) { return textureLod(NoiseMap, at, 0.0).r; }

// Thickens quickly and then slowly, as real haze does.
float fogAmount(float share)
{
    float clear = 1.0 - saturate(share);
    return 1.0 - clear * (0.45 + 0.55 * clear);
}

// From cold, 0, through blue, magenta and orange to white heat, 1.
vec3 thermalColor(float heat)
{
    vec3 color = mix(vec3(0.01, 0.02, 0.1), vec3(0.1, 0.33, 0.66), saturate(heat / 0.4));
    color = mix(color, vec3(0.8, 0.12, 0.42), saturate((heat - 0.4) / 0.15));
    color = mix(color, vec3(1.0, 0.55, 0.05), saturate((heat - 0.55) / 0.2));
    return mix(color, vec3(1.0, 0.98, 0.72), saturate((heat - 0.75) / 0.25));
}

#ifdef VertexStage

// The corners of one triangle that covers the viewport, in clip space.
vec2 screenCorner() { return vec2((gl_VertexID & 1) * 4 - 1, (gl_VertexID >> 1) * 4 - 1); }

#if defined(Skinned)
uniform vec4 rows[MaxBones * 3];
#elif defined(Placed)
uniform vec4 rows[3];
#endif

#if defined(Skinned) || defined(Placed)
mat3x4 matrixAt(int index) { return mat3x4(rows[index * 3], rows[index * 3 + 1], rows[index * 3 + 2]); }
#endif

// Multiplying a point by this from the left takes it into the world. The bones are two indices and the second's weight of 255.
mat3x4 placement(vec4 bones)
{
#if defined(SecondBone)
    float second = bones.z / 255.0;
    return matrixAt(int(bones.x)) * (1.0 - second) + matrixAt(int(bones.y)) * second;
#elif defined(Skinned)
    return matrixAt(int(bones.z > 127.0 ? bones.y : bones.x));
#elif defined(Placed)
    return matrixAt(0);
#else
    return mat3x4(1.0);
#endif
}

#else

#ifndef DepthOnly
out vec4 result;
#endif

// The lines of a thermal sight's little screen.
float scanLine() { return 0.93 + 0.14 * abs(fract(gl_FragCoord.y * 240.0 / pixelHeight) - 0.5) * 2.0; }

#endif
