#pragma shader "Velmar/ARV/Middle"
// Whole armour. As a break wears off it is still flushed with the shield colour, but has no lines: the programs of the
// armour that can break, told that this is whole.
#pragma programs-of "Velmar/ARV/High"
#pragma default _Whole 1
