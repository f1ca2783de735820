#version 330
// A warm key light with soft wrap-around, a tight highlight, a faked studio reflection and a rim.
in vec3 fragPosition;
in vec3 fragNormal;
in vec4 fragColor;
in vec2 fragLook;
#ifdef STICKER
in vec4 fragPaint;
in vec2 fragPaintAmount;
#endif

uniform vec3 lightDir;
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 viewPos;
// 1: the showroom look (reflection, rim, highlight); 0: matte, for the plainer quality levels.
uniform float studio;

// Lamps: up to eight point lights near the camera, each fading smoothly to nothing at its range.
#define MAX_POINTS 8
uniform int pointCount;
uniform vec3 pointPos[MAX_POINTS];
uniform vec3 pointColor[MAX_POINTS];
uniform float pointRange[MAX_POINTS];

out vec4 finalColor;

void main()
{
    vec3 n = normalize(fragNormal);
    vec3 v = normalize(viewPos - fragPosition);
    if (dot(n, v) < 0.0)
        n = -n;
    vec3 base = fragColor.rgb;
#ifdef STICKER
    // A sharp layer shows where its amount passes one half, with an edge a pixel or so wide.
    float edge = max(fwidth(fragPaintAmount.x), 0.01);
    base = mix(base, fragPaint.rgb, smoothstep(0.5 - edge, 0.5 + edge, fragPaintAmount.x));
#endif
    if (fragLook.x >= 2.0)
    {
        finalColor = vec4(base * (1.0 + fragLook.x - 2.0), fragColor.a);
        return;
    }
    float metallic = clamp(fragLook.x, 0.0, 1.0);
    float smoothness = clamp(fragLook.y, 0.0, 1.0);

    vec3 l = normalize(-lightDir);
    float wrap = max((dot(n, l) + 0.4) / 1.4, 0.0);
    vec3 h = normalize(l + v);
    float shininess = mix(6.0, 220.0, smoothness * smoothness);
    float highlight = pow(max(dot(n, h), 0.0), shininess) * mix(0.04, 1.4, smoothness) * mix(0.35, 1.0, studio);

    // The garage as a reflection: dark floor below, warm ceiling lamps above, one bright strip light.
    vec3 r = reflect(-v, n);
    vec3 env = mix(vec3(0.16, 0.11, 0.08), vec3(0.95, 0.86, 0.72), smoothstep(-0.25, 0.55, r.y));
    env += vec3(1.0, 0.95, 0.85) * smoothstep(0.62, 0.66, r.y) * (1.0 - smoothstep(0.74, 0.78, r.y));
    float fresnel = pow(1.0 - max(dot(n, v), 0.0), 4.0) * studio;

    vec3 lamps = vec3(0.0);
    for (int i = 0; i < MAX_POINTS; i++)
    {
        if (i >= pointCount)
            break;
        vec3 toLamp = pointPos[i] - fragPosition;
        float d = length(toLamp);
        float fade = clamp(1.0 - d / pointRange[i], 0.0, 1.0);
        float facing = max((dot(n, toLamp / max(d, 0.0001)) + 0.5) / 1.5, 0.0);
        lamps += pointColor[i] * fade * fade * facing;
    }
    vec3 diffuse = base * (ambientColor + lightColor * wrap + lamps) * (1.0 - 0.5 * metallic);
    vec3 tint = mix(vec3(1.0), base, metallic);
    vec3 reflection = env * tint * (metallic * 0.6 * studio + fresnel * smoothness * 0.7);
    vec3 color = diffuse + reflection + lightColor * highlight * tint;
    color += fresnel * smoothness * 0.15 * vec3(0.8, 0.85, 1.0);
    finalColor = vec4(color, fragColor.a);
}
