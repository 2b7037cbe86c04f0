#version 330

in vec3 vWorldPosition;
in vec3 vNormal;
in vec2 vTexCoord;
in vec4 vShadowPosition;

uniform vec4 uColor;
uniform vec3 uEmission;
uniform float uUnlit;
uniform float uTextured;
uniform sampler2D texture0;

uniform vec3 uLightDirection;   // the way the light travels
uniform vec3 uLightColor;       // colour times intensity
uniform vec3 uAmbient;
uniform vec3 uCameraPosition;
uniform float uRim;

uniform vec3 uFogColor;
uniform vec2 uFogRange;         // start, end; end <= start turns fog off

uniform sampler2D uShadowMap;
uniform float uShadowEnabled;
uniform float uShadowTexel;
uniform float uShadowStrength;

out vec4 finalColor;

// 0 = fully in shadow, 1 = fully lit; a 3x3 tap average softens the edge.
float sunVisibility(float facing)
{
    vec3 p = vShadowPosition.xyz / vShadowPosition.w * 0.5 + 0.5;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
    float bias = mix(0.0035, 0.0008, facing);
    float lit = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
        {
            float nearest = texture(uShadowMap, p.xy + vec2(x, y) * uShadowTexel).r;
            lit += (p.z - bias <= nearest) ? 1.0 : 0.0;
        }
    return lit / 9.0;
}

void main()
{
    vec4 base = uColor;
    if (uTextured > 0.5) base *= texture(texture0, vTexCoord);

    vec3 color;
    if (uUnlit > 0.5)
    {
        color = base.rgb + uEmission;
    }
    else
    {
        vec3 n = normalize(vNormal);
        float facing = dot(n, -uLightDirection);
        // Half-wrapped diffuse: the terminator is soft, which suits flat low-poly colours.
        float diffuse = clamp(facing * 0.85 + 0.15, 0.0, 1.0);
        float visible = uShadowEnabled > 0.5 && facing > 0.0 ? sunVisibility(clamp(facing, 0.0, 1.0)) : 1.0;
        float sun = diffuse * mix(1.0, visible, uShadowStrength);

        // Sky-ish from above, a little bounce from below.
        vec3 ambient = uAmbient * (0.85 + 0.15 * n.y);
        vec3 toEye = normalize(uCameraPosition - vWorldPosition);
        float rim = pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), 3.0) * uRim;

        color = base.rgb * (ambient + uLightColor * sun) + uLightColor * rim * 0.6 + uEmission;
    }

    if (uFogRange.y > uFogRange.x)
    {
        float d = distance(vWorldPosition, uCameraPosition);
        float fog = clamp((d - uFogRange.x) / (uFogRange.y - uFogRange.x), 0.0, 1.0);
        color = mix(color, uFogColor, fog * fog * (3.0 - 2.0 * fog));
    }

    finalColor = vec4(color, base.a);
}
