// Faces are flat, so they are lit per vertex, once in the sun and once in the shade; a pixel only chooses between the two.
uniform vec4 values[3];
#define tint values[0]
#define gloss values[1].x
#define burnt values[1].y
#define heat values[1].z
#define covers values[1].w
#define usesVertexAlpha values[2].x

varying vec4 inSun;   // Alpha is the opacity.
varying vec4 inShade; // Alpha is the way through the fog.
#ifdef Shadows
varying vec3 inShadowMap;
#endif
#if defined(Water) || defined(Burnt)
varying vec3 place;
#endif

#ifdef VertexStage

layout(location = 0) in vec3 position;
layout(location = 1) in vec4 packedNormal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 bones;

// Linear light to a shown colour, with a shoulder so that sunlit snow keeps its shape.
vec3 develop(vec3 light)
{
    vec3 over = max(light - 0.7, 0.0);
    return sqrt(light - over + over / (1.0 + over / 0.33));
}

void main()
{
    mat3x4 matrix = placement(bones);
    vec3 world = vec4(position, 1.0) * matrix;
    vec3 normal = packedNormal.xyz * 2.0 - 1.0;
#ifdef Placed
    normal /= max(matrix[0].xyz * matrix[0].xyz + matrix[1].xyz * matrix[1].xyz + matrix[2].xyz * matrix[2].xyz, 1e-12);
#endif
    normal = normalize(vec4(normal, 0.0) * matrix);
    gl_Position = worldToClip * vec4(world, 1.0);

    vec3 albedo = color.rgb * tint.rgb;
    vec3 toEye = normalize(eye - world);
    float facing = dot(normal, toSun);
    float rim = 1.0 - abs(dot(normal, toEye));
    float glow = (1.0 - color.a) * step(burnt, 0.0);
    inSun.a = tint.a;
    inShade.a = (gl_Position.w - fogStart) * fogPerMetre;

#if defined(Unlit)
    inSun.a *= mix(1.0, color.a, usesVertexAlpha);
#ifdef Thermal
    albedo = thermalColor(max(brightness(albedo) * 0.5, heat));
#endif
    inSun.rgb = inShade.rgb = albedo;
#elif defined(Thermal)
    float cold = min(0.04 + 0.36 * brightness(albedo) + 0.09 * facing + 0.03 * normal.y, 0.4) + glow * 0.08;
    inSun.rgb = inShade.rgb = thermalColor(mix(cold, 0.92 - 0.4 * rim + 0.22 * (brightness(albedo) - 0.3), heat));
    inShade.a *= 1.0 - heat;
#else
#ifdef Burnt
    albedo = mix(albedo, vec3(0.42) + 0.3 * brightness(albedo), burnt);
#endif
    albedo *= albedo;

    // The fill leans a little to one side, so that walls in the shade still differ from each other.
    vec3 fill = mix(groundLight, skyLight, 0.55 + 0.45 * normal.y) * (1.0 + 0.16 * dot(normal.xz, vec2(-toSun.z, toSun.x)) + 0.12 * facing);

    // Sunlit ground throws light back onto walls, which keeps a view against the sun readable.
    fill += sunLight * (0.14 * saturate(0.75 - normal.y) * (1.0 - 0.5 * facing));
    float direct = saturate(facing);
    direct *= 1.5 - 0.5 * direct;
#ifdef Skinned
    fill *= 1.2 + 0.9 * rim * rim * rim;
#endif
    vec3 shade = albedo * fill + skyLight * skyLight * 0.022;
    vec3 sun = albedo * (sunLight - 0.4 * fill * saturate(brightness(sunLight))) * direct;
#ifdef Glossy
    vec3 mirrored = reflect(-toEye, normal);
    vec3 sheen = gloss * (0.12 + albedo);
    shade += sheen * mix(groundLight * 0.3, skyLight, smoothstep(-0.2, 0.7, mirrored.y)) * (0.3 + rim * rim);
    sun += sheen * sunLight * pow(saturate(dot(mirrored, toSun)), 8.0) * 1.4;
#endif
    vec3 own = color.rgb * tint.rgb * 1.1;
    inSun.rgb = mix(develop(max(shade + sun, 0.0)), own, glow);
    inShade.rgb = mix(develop(max(shade + sun * (1.0 - shadowStrength), 0.0)), own, glow);
#endif

#ifdef Shadows
    inShadowMap = (worldToShadow * vec4(world + (normal * 1.6 + toSun * 0.8) * shadowTexelMetres, 1.0)).xyz;
#endif
#if defined(Water)
    place = world;
#elif defined(Burnt)
    place = position;
#endif
}

#else

float sunShare()
{
#ifdef Shadows
#ifdef Detailed
    vec3 along = vec3(0.8, 0.35, 0.0) * shadowTexel;
    vec3 across = vec3(-along.y, along.x, 0.0);
    float lit = 0.25 * (texture(ShadowMap, inShadowMap + along) + texture(ShadowMap, inShadowMap - along)
        + texture(ShadowMap, inShadowMap + across) + texture(ShadowMap, inShadowMap - across));
#else
    float lit = texture(ShadowMap, inShadowMap);
#endif
    vec3 fromMiddle = abs(inShadowMap - 0.5);
    return max(lit, saturate(max(max(fromMiddle.x, fromMiddle.y), fromMiddle.z) * 20.0 - 9.0));
#else
    return 1.0;
#endif
}

void main()
{
    float lit = sunShare();
    vec3 color = mix(inShade.rgb, inSun.rgb, lit);

#ifdef Water
    vec3 toEye = normalize(eye - place);
#ifdef Detailed
    vec2 ripple = vec2(noise(place.xz * 0.07 + seconds * 0.01), noise(place.zx * 0.09 - seconds * 0.0125)) - 0.5;
#else
    vec2 ripple = vec2(0.0);
#endif
    vec3 normal = normalize(vec3(ripple.x, 2.4, ripple.y));
    vec3 mirrored = reflect(-toEye, normal);
    float grazing = 1.0 - saturate(dot(normal, toEye));
    color = mix(color, mix(horizon.rgb, zenith, saturate(mirrored.y * 1.6)), 0.06 + 0.5 * grazing * grazing * grazing * grazing);
    float glitter = smoothstep(0.985, 0.996, dot(mirrored, toSun));
    color += sqrt(sunLight) * lit * (0.7 * glitter + 0.1 * smoothstep(0.14, 0.2, ripple.x + ripple.y));
#endif

#ifdef Burnt
    float stain = noise(place.xz * 0.2 + place.y * vec2(0.17, 0.13));
    vec3 wreck = mix(vec3(0.42, 0.4, 0.4), vec3(1.05, 0.58, 0.33), smoothstep(0.48, 0.62, stain));
    color *= mix(vec3(1.0), wreck + 0.2 * smoothstep(0.42, 0.3, stain), burnt);
#endif

#ifdef Thermal
    color = mix(color, ThermalHaze * covers, fogAmount(inShade.a)) * scanLine();
#else
    color = mix(color, fogColor * covers, fogAmount(inShade.a));
#endif
    result = vec4(color, covers) * inSun.a;
}

#endif
