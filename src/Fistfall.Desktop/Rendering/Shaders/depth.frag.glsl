#version 330

// Only depth is kept: no colour is written, so the GL can skip shading altogether.
void main()
{
}
