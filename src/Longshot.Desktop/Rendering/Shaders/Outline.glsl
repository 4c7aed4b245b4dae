#ifdef VertexStage

void main() { gl_Position = vec4(screenCorner(), 0.0, 1.0); }

#else

uniform vec4 values[2];
#define lineColor values[0]
#define pixelSize values[1].xy
#define linePixels values[1].z
#define number values[1].w

const int Directions = 12;

float inside(vec2 offset)
{
    ivec2 pixel = ivec2(clamp(gl_FragCoord.xy + offset, vec2(0.0), 1.0 / pixelSize - 0.5));
    return step(abs(texelFetch(PictureMap, pixel, 0).r - number), 0.002);
}

void main()
{
    // Every other tap is nearer, so that a thin barrel is not stepped over. Counting them softens the line's outer edge.
    float found = 0.0;
    for (int i = 0; i < Directions; i++)
    {
        float angle = 6.2832 * float(i) / float(Directions);
        found += inside(vec2(cos(angle), sin(angle)) * linePixels * ((i & 1) == 0 ? 1.0 : 0.7));
    }

    result = vec4(lineColor.rgb, 1.0) * lineColor.a * saturate(found * 0.5) * (1.0 - inside(vec2(0.0)));
}

#endif
