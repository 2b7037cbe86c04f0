#version 330
#extension GL_ARB_texture_gather : enable

in vec3 vWorldPosition;
in vec3 vNormal;
in vec2 vTexCoord;
in vec3 vShadowPosition;
in float vFog;
flat in vec4 vColor;
flat in vec4 vEmission;

uniform float uTextured;
uniform sampler2D texture0;

uniform vec3 uLightDirection;   // the way the light travels
uniform vec3 uLightColor;       // colour times intensity
uniform vec3 uAmbient;
uniform vec3 uCameraPosition;
uniform float uRim;
uniform vec3 uFogColor;

uniform sampler2D uShadowMap;
uniform float uShadowEnabled;
uniform float uShadowTexel;
uniform float uShadowStrength;

out vec4 finalColor;

// 0 = fully in shadow, 1 = fully lit.
float sunVisibility(float facing)
{
    vec3 p = vShadowPosition;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
    float z = p.z - mix(0.0035, 0.0008, facing);
#ifdef GL_ARB_texture_gather
    // One fetch brings the 2×2 texels around the point; weighing their tests by where the point falls
    // between them gives an edge that slides smoothly instead of stepping texel by texel.
    vec2 t = p.xy / uShadowTexel - 0.5;
    vec2 f = fract(t);
    vec4 lit = step(vec4(z), textureGather(uShadowMap, (floor(t) + 1.0) * uShadowTexel));
    // Gather order: (0,1) (1,1) (1,0) (0,0).
    return mix(mix(lit.w, lit.z, f.x), mix(lit.x, lit.y, f.x), f.y);
#else
    // Four taps half a texel apart soften the edge where the GL cannot gather.
    vec2 o = vec2(uShadowTexel * 0.75);
    float lit = step(z, texture(uShadowMap, p.xy + vec2(-o.x, -o.y)).r)
              + step(z, texture(uShadowMap, p.xy + vec2( o.x, -o.y)).r)
              + step(z, texture(uShadowMap, p.xy + vec2(-o.x,  o.y)).r)
              + step(z, texture(uShadowMap, p.xy + vec2( o.x,  o.y)).r);
    return lit * 0.25;
#endif
}

void main()
{
    vec4 base = vColor;
    if (uTextured > 0.5) base *= texture(texture0, vTexCoord);

    vec3 color;
    if (vEmission.a > 0.5)
    {
        color = base.rgb + vEmission.rgb;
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
        float edge = 1.0 - clamp(dot(n, normalize(uCameraPosition - vWorldPosition)), 0.0, 1.0);
        float rim = edge * edge * edge * uRim;

        color = base.rgb * (ambient + uLightColor * sun) + uLightColor * rim * 0.6 + vEmission.rgb;
    }

    finalColor = vec4(mix(color, uFogColor, vFog), base.a);
}
