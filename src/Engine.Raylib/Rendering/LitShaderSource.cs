namespace Engine.Raylib.Rendering;

/// <summary>
/// GLSL of the standard material: instanced, a wrapped key light, a sky/ground hemisphere ambient, a soft rim
/// and linear distance fog. Per-instance attributes carry the model matrix, the normal matrix, the colour and
/// (emission, hidden arc, lit, unused) and the texture scale and offset. Variants: untextured (no texture
/// coordinates at all, the common case for flat-coloured low-poly parts), textured, and cut-out, which also
/// discards the hidden arc; only the cut-out one discards, which keeps early depth rejection on software rasterisers.
/// Each has a skinned form, which first bends the vertex by its weighted bone matrices (uniforms, one draw per skin).
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 6) in vec4 instanceModel0;
        layout(location = 7) in vec4 instanceModel1;
        layout(location = 8) in vec4 instanceModel2;
        layout(location = 9) in vec4 instanceModel3;
        layout(location = 10) in vec3 instanceNormal0;
        layout(location = 11) in vec3 instanceNormal1;
        layout(location = 12) in vec3 instanceNormal2;
        layout(location = 13) in vec4 instanceColor;
        layout(location = 14) in vec4 instanceParams;
        layout(location = 15) in vec4 instanceTexture;
        uniform mat4 viewProjection;
        #ifdef SKINNED
        layout(location = 4) in vec4 vertexBones;
        layout(location = 5) in vec4 vertexWeights;
        // Row-vector matrices (a vertex multiplies from the left), from the mesh's space to the world.
        uniform mat4 bones[MAX_BONES];
        #endif
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        flat out vec4 fragParams;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        out vec2 fragSurface;
        #endif
        void main()
        {
            mat4 model = mat4(instanceModel0, instanceModel1, instanceModel2, instanceModel3);
            mat3 normalMatrix = mat3(instanceNormal0, instanceNormal1, instanceNormal2);
        #ifdef SKINNED
            mat4 skin = bones[int(vertexBones.x)] * vertexWeights.x + bones[int(vertexBones.y)] * vertexWeights.y
                + bones[int(vertexBones.z)] * vertexWeights.z + bones[int(vertexBones.w)] * vertexWeights.w;
            vec4 local = vec4(vertexPosition, 1.0) * skin;
            vec3 normal = (vec4(vertexNormal, 0.0) * skin).xyz;
        #else
            vec4 local = vec4(vertexPosition, 1.0);
            vec3 normal = vertexNormal;
        #endif
            vec4 world = model * local;
            fragPosition = world.xyz;
            fragNormal = normalMatrix * normal;
        #ifdef TEXTURED
            vec2 uv = vertexTexCoord * instanceTexture.xy + instanceTexture.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragSurface = vertexTexCoord;
        #endif
            fragColor = vertexColor * instanceColor;
            fragParams = instanceParams;
            gl_Position = viewProjection * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        flat in vec4 fragParams;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        in vec2 fragSurface;
        #endif
        uniform sampler2D texture0;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 rimColor;
        uniform float rimStrength;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
        #ifdef CUTOUT
            vec2 d = fragSurface - vec2(0.5);
            float angle = degrees(atan(d.x, d.y));
            if (angle < 0.0) angle += 360.0;
            if (angle < fragParams.y) discard;
        #endif
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 base = fragColor;
        #endif
            vec3 n = normalize(fragNormal);
            // Front faces wind clockwise, so the rasteriser calls them back faces.
            if (gl_FrontFacing) n = -n;
            vec3 toLight = -lightDirection;
            float wrapped = max((dot(n, toLight) + 0.35) / 1.35, 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(cameraPosition - fragPosition);
            float facing = 1.0 - max(dot(n, toEye), 0.0);
            float rim = facing * facing * facing * rimStrength;
            vec3 lit = base.rgb * (ambient + lightColor * wrapped) + rimColor * rim * base.a;
            vec3 color = mix(lit, base.rgb, clamp(max(fragParams.x, 1.0 - fragParams.z), 0.0, 1.0));
            float fog = clamp((length(fragPosition - cameraPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;
}
