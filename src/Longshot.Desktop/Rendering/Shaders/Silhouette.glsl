#ifdef VertexStage

layout(location = 0) in vec3 position;
layout(location = 3) in vec4 bones;

void main() { gl_Position = worldToClip * vec4(vec4(position, 1.0) * placement(bones), 1.0); }

#elif defined(DepthOnly)

void main() {}

#else

uniform vec4 values[1];

void main() { result = values[0]; }

#endif
