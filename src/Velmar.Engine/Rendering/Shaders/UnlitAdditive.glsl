#pragma shader "Unlit/Additive"
// Vertex colour times texture, added to what lies behind: the blended shader's programs, told to cover nothing.
#pragma programs-of "Unlit/Blended"
#pragma default _Additive 1
