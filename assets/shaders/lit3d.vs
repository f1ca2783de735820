#version 330
// Vertices in the mesh's own space; the model matrix places them, the normal matrix turns their normals.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
#ifdef STICKER
// A sharp paint layer: its colour, and its amount in the second texture channel.
in vec4 vertexTangent;
in vec2 vertexTexCoord2;
#endif

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

out vec3 fragPosition;
out vec3 fragNormal;
out vec4 fragColor;
// x: metallic (2 and above: self-lit, x - 2 its strength), y: smoothness
out vec2 fragLook;
#ifdef STICKER
out vec4 fragPaint;
out vec2 fragPaintAmount;
#endif

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragColor = vertexColor;
    fragLook = vertexTexCoord;
#ifdef STICKER
    fragPaint = vertexTangent;
    fragPaintAmount = vertexTexCoord2;
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
