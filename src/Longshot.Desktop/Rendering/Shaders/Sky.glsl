uniform vec4 values[7];
#define viewRight values[0].xyz
#define cloudCover values[0].w
#define viewUp values[1].xyz
#define sunRadians values[1].w
#define viewForward values[2].xyz
#define starlight values[2].w
#define high values[3].rgb
#define low values[4].rgb
#define cloudLight values[5].rgb
#define cloudShade values[6].rgb

varying vec3 ray;

#ifdef VertexStage

void main()
{
    vec2 corner = screenCorner();
    ray = viewForward + viewRight * corner.x + viewUp * corner.y;
    gl_Position = vec4(corner, 1.0, 1.0);
}

#else

void main()
{
    vec3 way = normalize(ray);
    float up = max(way.y, 0.0);
#ifdef Thermal
    result = vec4(mix(ThermalHaze, thermalColor(0.0), saturate(up * 3.0)) * scanLine(), 1.0);
#else
    float down = 1.0 - saturate(up * 1.35);
    vec3 color = mix(high, low, down * down);

#ifdef Stars
    vec3 cell = floor(way * 110.0);
    float luck = fract(sin(dot(cell, vec3(12.99, 78.23, 37.72))) * 43758.55);
    color += starlight * saturate(luck * 25.0 - 24.0) * saturate(1.5 - 6.0 * length(way * 110.0 - cell - 0.5));
#endif

    float fromSun = length(way - toSun);
    vec3 sunColor = sqrt(sunLight / max(max(sunLight.r, sunLight.b), 0.01));
    float halo = sunRadians / (sunRadians + fromSun * fromSun * 2.0 + 1e-5);
    color = mix(color, sunColor, halo * 0.6);
    color = mix(color, sunColor * 0.3 + 0.75, saturate((sunRadians - fromSun) * 400.0));

    // A cloud is bright where the air towards the zenith is thinner than itself, which is along its top.
    vec2 at = way.xz / (up + 0.25) * 0.27;
    vec2 drift = vec2(0.0011, 0.0004) * seconds;
    float density = noise(at + drift);
    float cloud = density - mix(0.7, 0.25, cloudCover);
    float bright = saturate(0.8 + (density - noise(at * 0.975 + drift)) * 4.5 - cloud * 1.2);
    color = mix(color, mix(cloudShade, cloudLight, bright) + halo * 0.15, smoothstep(0.0, 0.04, cloud) * saturate(up * 8.0 - 0.2) * 0.94);

    float clear = saturate(up * 6.0);
    result = vec4(mix(fogColor, color, clear * (2.0 - clear)), 1.0);
#endif
}

#endif
