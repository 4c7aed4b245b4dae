varying vec2 inAtlas;
varying vec4 paint;

#ifdef VertexStage

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

void main()
{
    gl_Position = worldToClip * vec4(position, 1.0);
    inAtlas = uv;
#ifdef Thermal
    // Fire stays as it is; smoke and snow are as cold as the rest of the world.
    paint = vec4(mix(vec3(0.2, 0.45, 0.8) * brightness(color.rgb), color.rgb, saturate((color.r - color.b) * 4.0)), color.a);
#else
    paint = mix(color, vec4(fogColor, 1.0) * color.a, fogAmount((gl_Position.w - fogStart) * fogPerMetre));
#endif
}

#else

void main() { result = texture(PictureMap, inAtlas) * paint; }

#endif
