#version 330

in vec3 vNormal;
#ifdef TEXTURED
in vec2 vTexCoord;
#endif
in vec3 vShadowPosition;
in vec3 vPointLight;             // lamps, neon and fires, summed per vertex
in vec2 vFogAndRim;             // fog amount, rim glow
flat in vec4 vColor;
flat in vec4 vEmission;

#ifdef TEXTURED
uniform sampler2D texture0;
#endif

uniform vec3 uLightDirection;   // the way the light travels
uniform vec3 uLightColor;       // colour times intensity
uniform vec3 uAmbient;
uniform vec3 uFogColor;

uniform sampler2DShadow uShadowMap;
uniform float uShadowEnabled;
uniform float uShadowStrength;

out vec4 finalColor;

// 0 = fully in shadow, 1 = fully lit.
float sunVisibility(float facing)
{
    vec3 p = vShadowPosition;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
    float z = p.z - mix(0.0035, 0.0008, facing);
    // The map compares and filters: the 2×2 texels around the point are tested against it and weighed by
    // where it falls between them, so an edge slides smoothly instead of stepping texel by texel.
    return texture(uShadowMap, vec3(p.xy, z));
}

void main()
{
    vec4 base = vColor;
    vec3 glow = vEmission.rgb;
#ifdef TEXTURED
    vec4 texel = texture(texture0, vTexCoord);
    base *= texel;
    // A sign glows in its own colours: the lettering bright, the board dimmer.
    glow *= texel.rgb;
#endif

    vec3 color;
    if (vEmission.a > 0.5)
    {
        color = base.rgb + glow;
    }
    else
    {
        vec3 n = normalize(vNormal);
        float facing = dot(n, -uLightDirection);
        // A little wrapped light past the terminator keeps low-poly curves soft. Only the direct part is
        // shadowed, and it fades to nothing at the terminator, where the map cannot tell front from back.
        float direct = max(facing, 0.0) * 0.85;
        float visible = uShadowEnabled > 0.5 && facing > 0.0 ? sunVisibility(facing) : 1.0;
        // At grazing light the map's texels stretch into stripes; there the surface is dim anyway, so trust it.
        visible = mix(1.0, visible, smoothstep(0.05, 0.35, facing));
        float sun = 0.15 * clamp(facing + 1.0, 0.0, 1.0) + direct * mix(1.0, visible, uShadowStrength);

        // Sky-ish from above, a little bounce from below.
        vec3 ambient = uAmbient * (0.85 + 0.15 * n.y);
        color = base.rgb * (ambient + uLightColor * sun + vPointLight) + uLightColor * (vFogAndRim.y * 0.6) + glow;
    }

    finalColor = vec4(mix(color, uFogColor, vFogAndRim.x), base.a);
}
