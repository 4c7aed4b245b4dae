// Finds the direction of an edge from the four corners of a pixel, and blurs along it.
varying vec2 uv;

#ifdef VertexStage

void main()
{
    uv = screenCorner() * 0.5 + 0.5;
    gl_Position = vec4(screenCorner(), 0.0, 1.0);
}

#else

uniform vec4 values[1];
#define pixelSize values[0].xy

const float LeastContrast = 0.045;

vec3 near(vec2 pixels) { return textureLod(PictureMap, uv + pixels * pixelSize, 0.0).rgb; }

float level(int x, int y)
{
    ivec2 pixel = ivec2(clamp(uv / pixelSize + vec2(x, y), vec2(0.0), 1.0 / pixelSize - 0.5));
    return brightness(texelFetch(PictureMap, pixel, 0).rgb);
}

void main()
{
    float rising = level(1, 1) - level(-1, -1);
    float falling = level(1, -1) - level(-1, 1);
    vec2 along = vec2(falling - rising, rising + falling);
    float contrast = max(abs(along.x), abs(along.y));
    along *= smoothstep(LeastContrast, LeastContrast * 3.0, contrast) / max(contrast, 1e-4);
    result = vec4((near(along * 0.35) + near(along * -0.35)) * 0.3 + (near(along * 1.4) + near(along * -1.4)) * 0.2, 1.0);
}

#endif
