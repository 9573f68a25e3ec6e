@lit
@fragment
void main()
{
    vec4 color = BaseColor();
#ifndef UNLIT
    color.rgb = Shade(color.rgb, normalize(gl_FrontFacing ? vNormal : -vNormal), _Gloss);
#endif
    fragColor = Finish(color);
}
