#version 330
// World-space vertices: the batch carries positions, normals and colours already placed in the world.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;

out vec3 fragPosition;
out vec3 fragNormal;
out vec4 fragColor;
// x: metallic (2 and above: self-lit, x - 2 its strength), y: smoothness
out vec2 fragLook;

void main()
{
    fragPosition = vertexPosition;
    fragNormal = vertexNormal;
    fragColor = vertexColor;
    fragLook = vertexTexCoord;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
